/*
 * Configures the back-end client and registers the player scene under its name, with a builder
 * that assembles the canvas, the popups and the game's runner from the same settings.
 */
using Render.Popups;
using Stage.Drawing;
using Stage.Objects;

namespace Render;

/// <summary>The stage scene in which games are played.</summary>
public static class PlayerScene
{
    public const string Name = "Render";

    public static void Register(PlayerSettings settings)
    {
        Apis.Request.Configure(settings);
        Stage.Scenes.Register(Name, () => Build(settings));
    }

    private static void Build(PlayerSettings settings)
    {
        Stage.Scenes.Add(new StageObject("SceneCanvas").With(new Canvas(), new CanvasScaler(), new Group()));
        var popups = PopupSigninSignupView.Build();
        LoadingPanelView.Build().SetParent(popups);
        Stage.Scenes.Add(popups);
        Stage.Scenes.Add(PopupLoadingView.Build());
        // Added last, so that the sign-in and loading popups, which their Singleton properties
        // find by type, are already in the scene.
        Stage.Scenes.Add(new StageObject(nameof(RenderScene), DebugOverlayView.Build()).With(new RenderScene(settings)));
    }
}
