using System.Numerics;
using Stage.Controls;
using Stage.Drawing;
using Stage.Objects;
using Stage.Tweens;

namespace Render.ViewObjects;

/// <summary>The view of a scene or an overlay: a layer with a click catcher that holds and clips the elements.</summary>
public sealed class KySceneViewObject : ViewObject
{
    private const string ParentName = "SceneCanvas";

    private Canvas? parentCanvas;

    public Canvas Canvas { get; } = new() { OverrideSorting = true };

    public Button Button { get; } = new GroundButton();

    /// <summary>The parent of the elements.</summary>
    public StageObject SubObject { get; } = new("Canvas");

    /// <summary>The click catcher, on <see cref="SubObject"/>.</summary>
    public Image Image { get; } = new();

    /// <summary>The canvas that all scenes and overlays are shown in.</summary>
    public Canvas ParentCanvas => parentCanvas ??= Stage.Scenes.Find(ParentName)?.Require<Canvas>()
        ?? throw new InvalidOperationException($"The scene has no object \"{ParentName}\". Add it before playing a game.");

    public CanvasScaler ParentCanvasScaler => ParentCanvas.Object.Require<CanvasScaler>();

    public void SetSortingOrder(int order) => Canvas.SortingOrder = Math.Min(order, short.MaxValue);

    public override void ResetView()
    {
        Tween.KillAll(Group);
        Tween.KillAll(SubObject.Rect);
        Button.ClearListeners();
        Image.Picture = null;
        Group.Alpha = 1;
        SubObject.Rect.Scale = Vector2.One;
        SubObject.Rect.Position = Vector2.Zero;
        SetSortingOrder(0);
    }

    protected override void OnPrepare()
    {
        Object.With(Canvas, Button).With(SubObject.With(Image, new Mask()));
        Rect.Stretch();
    }

    protected override void OnSetVisible(bool visible) => Canvas.Enabled = Button.Enabled = Image.Enabled = visible;
}
