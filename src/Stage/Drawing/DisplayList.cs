/*
 * Reading the items first brings the layout up to date, then rebuilds the list if anything has
 * marked it stale since the last build. A build walks each scene's tree from its root, parents
 * before children, handing down a transform, alpha, hit flag, clip and sorting order that each
 * object may alter for its own subtree. Enabled graphics beneath a canvas become items when they
 * can be seen or hit, and a final sort applies the canvas orders.
 */
using SkiaSharp;
using Stage.Layout;
using Stage.Objects;

namespace Stage.Drawing;

/// <summary>
/// The tree flattened into its graphics, back to front. Drawing and hit testing both read it, so what is seen is what is
/// hit. It is built again only after something has changed.
/// </summary>
internal static class DisplayList
{
    private const int SoftEdge = 2;

    private const float InViewMargin = 32;

    /// <summary>
    /// The one list that every reader receives. A rebuild clears and refills it in place, so it
    /// must not be kept across a change.
    /// </summary>
    private static readonly List<DisplayItem> Built = [];
    private static SKRect screen;
    private static bool isStale = true;

    /// <summary>Rises whenever the items may have changed.</summary>
    public static long Version { get; private set; }

    public static List<DisplayItem> Items
    {
        get
        {
            Layouts.Update();
            if (isStale)
            {
                // Cleared before building, so that an invalidation raised during the build still
                // causes another at the next read.
                isStale = false;
                Build();
            }

            return Built;
        }
    }

    public static void Invalidate()
    {
        isStale = true;
        Version++;
    }

    /// <summary>
    /// The version goes on rising rather than starting again, so a reader that compares versions
    /// sees the change.
    /// </summary>
    public static void Reset()
    {
        Built.Clear();
        Invalidate();
    }

    private static void Build()
    {
        Built.Clear();
        screen = SKRect.Create(Screen.Width, Screen.Height);
        foreach (var root in Scenes.Roots)
        {
            Visit(root, new Inherited(SKMatrix.Identity, Alpha: 1, TakesHits: true, Clip: null, Order: null));
        }

        if (!IsInOrder())
        {
            // OrderBy is stable, so orders 0, 5, 0 become 0, 0, 5 with the two zeros still in tree
            // order. The array is needed because the query reads the list lazily, and the list is
            // cleared next.
            var sorted = Built.OrderBy(static item => item.Order).ToArray();
            Built.Clear();
            Built.AddRange(sorted);
        }
    }

    private static bool IsInOrder()
    {
        for (var index = 1; index < Built.Count; index++)
        {
            if (Built[index].Order < Built[index - 1].Order)
            {
                return false;
            }
        }

        return true;
    }

    private static void Visit(StageObject target, in Inherited above)
    {
        if (!target.IsShown || target.Get<Canvas>() is { Enabled: false })
        {
            return;
        }

        // Worked out before the object's own graphics are added, so its own group, mask and canvas
        // apply to them too.
        var state = Within(target, above);
        foreach (var component in target.Components)
        {
            if (component is Graphic { Enabled: true } graphic && state.Order is { } order)
            {
                Add(graphic, state, order);
            }
        }

        var children = target.Children;
        if (target.Listed is { } listed)
        {
            // Room for a shadow or an outline that reaches out of a listed child's rectangle.
            var seen = SKRect.Inflate(Window(state.Clip), InViewMargin, InViewMargin);
            foreach (var child in listed.Meeting(seen, state.ToPixels))
            {
                Visit(child, state);
            }

            return;
        }

        for (var index = 0; index < children.Count; index++)
        {
            Visit(children[index], state);
        }
    }

    /// <summary>Where graphics can show: the screen, within the masks around.</summary>
    private static SKRect Window(Clip? clip) => clip is null ? screen : SKRect.Intersect(clip.Box, screen);

    /// <summary>
    /// The canvas step comes before the mask step: it drops the masks from above, while a mask on
    /// the same object still clips. Nested groups of alpha 0.5 give 0.25, or 0.5 if the inner one
    /// ignores its parents.
    /// </summary>
    private static Inherited Within(StageObject target, in Inherited above)
    {
        var state = above with { ToPixels = target.Rect.ToPixelsWithin(above.ToPixels) };
        if (target.Get<Canvas>() is { } canvas && (canvas.OverrideSorting || above.Order is null))
        {
            state = state with { Order = canvas.SortingOrder, Clip = null };
        }

        if (target.GetEnabled<Group>() is { } group)
        {
            state = group.IgnoreParents
                ? state with { Alpha = group.Alpha, TakesHits = group.BlocksHits }
                : state with { Alpha = state.Alpha * group.Alpha, TakesHits = state.TakesHits && group.BlocksHits };
        }

        return target.GetEnabled<Mask>() is { } mask
            ? state with { Clip = new Clip(new Quad(state.ToPixels, target.Rect.Bounds), mask.CornerRadius, state.Clip) }
            : state;
    }

    private static void Add(Graphic graphic, in Inherited state, int order)
    {
        var area = new Quad(state.ToPixels, graphic.Rect.Bounds);
        var window = Window(state.Clip);
        var painted = state.Alpha > 0 ? PaintedPixels(graphic, area, window) : SKRectI.Empty;
        var takesHits = state.TakesHits && graphic.TakesHits && area.Box.IntersectsWith(window);
        // A fully faded graphic that takes hits is kept, with nothing to paint.
        if (takesHits || !painted.IsEmpty)
        {
            Built.Add(new DisplayItem(graphic, graphic.Version, area, painted, state.Alpha, state.Clip, order, takesHits));
        }
    }

    private static SKRectI PaintedPixels(Graphic graphic, in Quad area, SKRect window)
    {
        try
        {
            // A box from 10.4 to 20.2 grows to 8.4 to 22.2, then rounds outwards to 8 to 23, so no
            // partly covered pixel is missed.
            var box = SKRect.Inflate(area.ToPixels.MapRect(graphic.PaintedBox(area.Bounds)), SoftEdge, SoftEdge);
            return box.IntersectsWith(window) ? SKRectI.Ceiling(SKRect.Intersect(box, window), outwards: true) : SKRectI.Empty;
        }
        catch (Exception failure)
        {
            Log.Error($"Measuring {graphic.Object.Path} failed", failure);
            return SKRectI.Empty;
        }
    }

    private readonly record struct Inherited(SKMatrix ToPixels, float Alpha, bool TakesHits, Clip? Clip, int? Order);
}
