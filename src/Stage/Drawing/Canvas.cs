using Stage.Objects;

namespace Stage.Drawing;

/// <summary>
/// A layer of graphics; nothing is drawn outside one. A canvas with none above it covers the screen, and so does one that
/// is told to. Disabling a canvas takes its subtree out of drawing and hit testing while it goes on running.
/// </summary>
public class Canvas : Component
{
    /// <summary>Higher orders are drawn in front. Within one order, the tree's order holds.</summary>
    public int SortingOrder { get; set => SetLook(ref field, value); }

    /// <summary>Whether a nested canvas has an order of its own, which also frees it from the masks around it.</summary>
    public bool OverrideSorting { get; set => SetLook(ref field, value); }

    /// <summary>
    /// Whether a nested canvas leaves its parent's rectangle for the whole screen, in the units of the canvas around it,
    /// as a popup over everything does. It still comes and goes with its parent.
    /// </summary>
    public bool CoversScreen { get; set => SetLayout(ref field, value); }

    internal bool IsScreenWide => CoversScreen || Outer is null;

    internal float PixelsPerUnit => Object.GetEnabled<CanvasScaler>()?.PixelsPerUnit ?? Outer?.PixelsPerUnit ?? 1;

    private Canvas? Outer => Object.Parent?.GetInParents<Canvas>();
}
