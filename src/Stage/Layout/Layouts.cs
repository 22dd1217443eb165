using Stage.Drawing;
using Stage.Objects;

namespace Stage.Layout;

/// <summary>
/// Applies the layout groups and size fitters of the shown objects, parents before children. Only what changed is laid out
/// again: a change marks its object and the objects above it, and a child that is not marked is passed over while its size
/// stays the same, so that a card added to a list of thousands lays out that card and the list's places, not every card.
/// </summary>
public static class Layouts
{
    private static bool isStale = true;
    private static bool isWhollyStale = true;

    // Measures kept from an earlier generation are forgotten all at once when the whole stage is laid out again.
    private static int generation = 1;

    /// <summary>Lays the stage out now. It happens by itself at the end of a frame; call this to read sizes sooner.</summary>
    public static void Update()
    {
        if (!isStale)
        {
            return;
        }

        var whole = isWhollyStale;
        (isStale, isWhollyStale) = (false, false);
        foreach (var root in Scenes.Roots)
        {
            if (whole || root.NeedsLayout)
            {
                Guarded.Run(static each => Arrange(each.Root, each.Whole), (Root: root, Whole: whole), "Laying out");
            }
        }
    }

    /// <summary>Says that the whole stage is to be laid out again, as after the screen's size or the language changed.</summary>
    internal static void Invalidate()
    {
        (isStale, isWhollyStale) = (true, true);
        generation++;
        DisplayList.Invalidate();
    }

    /// <summary>Says that an object's size or what lies on it may have changed, which can change every object above it.</summary>
    internal static void Invalidate(StageObject changed)
    {
        for (var above = changed; above is not null; above = above.Parent)
        {
            Forget(above);
        }

        isStale = true;
        DisplayList.Invalidate();
    }

    /// <summary>Says that an object is to be laid out afresh, without marking those above it.</summary>
    internal static void Forget(StageObject target)
    {
        target.NeedsLayout = true;
        target.Measured = default;
    }

    /// <summary>The width that an object's content wants, measured once until it changes.</summary>
    internal static float WidthOf(StageObject target, IMeasurable content)
    {
        if (!target.IsShown)
        {
            return content.MeasureWidth();
        }

        var kept = Kept(target);
        if (kept.Width is not { } width)
        {
            width = content.MeasureWidth();
            target.Measured = kept with { Width = width };
        }

        return width;
    }

    /// <summary>The height that an object's content needs at a width, measured once until it changes.</summary>
    internal static float HeightOf(StageObject target, IMeasurable content, float width)
    {
        if (!target.IsShown)
        {
            return content.MeasureHeight(width);
        }

        var kept = Kept(target);
        if (kept.Height is not { } height || kept.HeightAt != width)
        {
            height = content.MeasureHeight(width);
            target.Measured = kept with { HeightAt = width, Height = height };
        }

        return height;
    }

    private static StageObject.Measures Kept(StageObject target) =>
        target.Measured.Generation == generation ? target.Measured : new StageObject.Measures(generation, null, 0, null);

    private static void Arrange(StageObject target, bool whole)
    {
        if (!target.IsShown)
        {
            return;
        }

        target.NeedsLayout = false;
        Fit(target);
        var children = target.Children;
        for (var index = 0; index < children.Count; index++)
        {
            children[index].Rect.Placement = null;
        }

        target.GetEnabled<LayoutGroup>()?.Arrange();
        target.Listed?.Placed(children);
        for (var index = 0; index < children.Count; index++)
        {
            var child = children[index];
            if (whole || child.NeedsLayout || child.LaidOutSize != child.Rect.Size)
            {
                Arrange(child, whole);
            }
        }

        target.LaidOutSize = target.Rect.Size;
    }

    private static void Fit(StageObject target)
    {
        var rect = target.Rect;
        rect.FittedWidth = rect.FittedHeight = null;
        if (target.GetEnabled<SizeFitter>() is { } fitter && target.GetEnabled<IMeasurable>() is { } content)
        {
            rect.FittedWidth = fitter.Horizontal ? WidthOf(target, content) : null;
            rect.FittedHeight = fitter.Vertical ? HeightOf(target, content, rect.Width) : null;
        }
    }
}
