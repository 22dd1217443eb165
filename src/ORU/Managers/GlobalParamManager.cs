namespace ORU.Managers;

/// <summary>The platform that the storefront is showing, and the package addresses of the listings seen so far.</summary>
public static class GlobalParamManager
{
    public static readonly Platform OruCreator = new(0, "orucreator");
    public static readonly Platform Tovaro = new(1, "tovaro");

    static GlobalParamManager() => StageLoop.Resetting += InitGlobalParamManager;

    public static Platform CurrentPlatform { get; set; } = OruCreator;

    public static bool IsOnORU => CurrentPlatform.Id == OruCreator.Id;

    public static Dictionary<int, StoreUrl> StoreUrlDic { get; } = [];

    public static void InitGlobalParamManager()
    {
        CurrentPlatform = OruCreator;
        StoreUrlDic.Clear();
    }
}
