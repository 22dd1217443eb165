namespace Tovaro.Languages;

/// <summary>Shows a text that is the same in every language. Its key names its place in the view; nothing looks it up.</summary>
public sealed class LocalizeText : Component
{
    private const int NamesInKey = 4;

    public string Key { get; private set; } = "";

    public string LocalizedString { get; init; } = "";

    public void ForceLocalize()
    {
        if (Key.Length == 0 && Object.Parent is not null)
        {
            Key = string.Join('/', Object.Path.Split('/').TakeLast(NamesInKey));
        }

        if (LocalizedString.Length > 0)
        {
            Object.Require<Label>().Text = LocalizedString;
        }
    }

    protected override void OnShow() => ForceLocalize();
}
