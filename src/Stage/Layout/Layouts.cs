using Stage.Drawing;
using Stage.Objects;

namespace Stage.Layout;

/// <summary>Applies the layout groups and size fitters of all shown objects, parents before children.</summary>
public static class Layouts
{
    private static bool isStale;

    /// <summary>Lays the stage out now. It happens by itself at the end of a frame; call this to read sizes sooner.</summary>
    public static void Update()
    {
        if (!isStale)
        {
            return;
        }

        isStale = false;
        foreach (var root in Scenes.Roots)
        {
            Guarded.Run(Arrange, root, "Laying out");
        }
    }

    internal static void Invalidate()
    {
        isStale = true;
        DisplayList.Invalidate();
    }

    private static void Arrange(StageObject target)
    {
        if (!target.IsShown)
        {
            return;
        }

        Fit(target);
        var children = target.Children;
        for (var index = 0; index < children.Count; index++)
        {
            children[index].Rect.Placement = null;
        }

        target.GetEnabled<LayoutGroup>()?.Arrange();
        for (var index = 0; index < children.Count; index++)
        {
            Arrange(children[index]);
        }
    }

    private static void Fit(StageObject target)
    {
        var rect = target.Rect;
        rect.FittedWidth = rect.FittedHeight = null;
        if (target.GetEnabled<SizeFitter>() is { } fitter && target.GetEnabled<IMeasurable>() is { } content)
        {
            rect.FittedWidth = fitter.Horizontal ? content.MeasureWidth() : null;
            rect.FittedHeight = fitter.Vertical ? content.MeasureHeight(rect.Width) : null;
        }
    }
}
