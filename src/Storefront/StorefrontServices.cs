using Stage;
using Stage.Web;
using Storefront.Api;
using Storefront.Widgets;

namespace Storefront;

/// <summary>Starts the services that both storefronts share, and connects them to the storefront in use.</summary>
public static class StorefrontServices
{
    static StorefrontServices()
    {
        Scenes.Ending += LeaveScene;
        StageLoop.Resetting += () =>
        {
            LeaveScene();
            Settings = new StorefrontSettings();
        };
    }

    public static StorefrontSettings Settings { get; private set; } = new();

    /// <summary>Null outside a storefront's scene.</summary>
    internal static StorefrontHooks? Hooks { get; private set; }

    internal static WebView? WebView { get; private set; }

    /// <summary>Called once, before the first scene.</summary>
    public static void Start(StorefrontSettings settings)
    {
        Settings = settings;
        Request.DefaultGraphqlUrl = settings.Endpoint;
    }

    /// <summary>Called by a storefront as it builds its scene. The hooks and the web view end with that scene.</summary>
    public static void EnterScene(StorefrontHooks hooks)
    {
        Hooks = hooks;
        WebView = WebView.AddToScene(Settings.Browser, Views.Spinner("LoadingLook"));
        CommonUtilities.UseStoredLanguage();
    }

    private static void LeaveScene() => (Hooks, WebView) = (null, null);
}
