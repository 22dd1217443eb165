using SkiaSharp;
using Stage.Layout;
using Stage.Objects;

namespace Stage.Drawing;

/// <summary>
/// The children of a long scrolled list, as its layout placed them one after another, so that those in or near view are
/// found by their places, however many there are. In each frame's update step it tells the children that have gone a
/// screen or more out of view that they are far, and those that have come back that they are near; drawing only reads it.
/// </summary>
internal sealed class ListedChildren
{
    private static readonly List<ListedChildren> Watched = [];
    private static int pass;

    private readonly StageObject list;
    private readonly List<StageObject> near = [];
    private readonly List<StageObject> arrived = [];
    private StageObject[] placed = [];
    private bool isInOrder;
    private bool isAcross;

    private ListedChildren(StageObject list) => this.list = list;

    /// <summary>Starts following a list's children, all of which are taken to have just arrived.</summary>
    public static ListedChildren Watch(StageObject list)
    {
        var listed = new ListedChildren(list);
        listed.arrived.AddRange(list.Children);
        Watched.Add(listed);
        return listed;
    }

    /// <summary>Runs in the frame's update step, once the stage is laid out: which children are near the view, and which far.</summary>
    public static void Update()
    {
        pass++;
        Watched.RemoveAll(static listed => listed.list.IsDestroyed || listed.list.Listed != listed);
        for (var index = 0; index < Watched.Count; index++)
        {
            if (Watched[index].list is { IsShown: true, IsAtRest: false })
            {
                Guarded.Run(static listed => listed.Sort(), Watched[index], "Telling near from far");
            }
        }
    }

    public static void Reset()
    {
        Watched.Clear();
        pass = 0;
    }

    /// <summary>Takes note of a child that has come to be shown, which has yet to hear whether it is near.</summary>
    public void Arrived(StageObject child) => arrived.Add(child);

    /// <summary>Runs after each arrangement of the list's children.</summary>
    public void Placed(IReadOnlyList<StageObject> children)
    {
        var members = new List<StageObject>(children.Count);
        var isComplete = true;
        foreach (var child in children)
        {
            if (child.Rect.Placement is not null)
            {
                members.Add(child);
            }
            else
            {
                isComplete &= !child.Active;
            }
        }

        placed = [.. members];
        var (down, across) = (IsInOrder(placed, across: false), IsInOrder(placed, across: true));
        isAcross = across && (!down || Spread(placed, across: true) > Spread(placed, across: false));
        isInOrder = isComplete && (down || across);
    }

    /// <summary>
    /// The children whose rectangles meet a box on the screen, in their order. A list whose places are not in order is
    /// looked through child by child.
    /// </summary>
    public IEnumerable<StageObject> Meeting(SKRect pixels, SKMatrix listToPixels)
    {
        if (!isInOrder)
        {
            foreach (var child in list.Children)
            {
                if (child.IsShown && Box(child).IntersectsWith(pixels))
                {
                    yield return child;
                }
            }

            yield break;
        }

        if (!listToPixels.TryInvert(out var toList))
        {
            yield break;
        }

        // Places are measured from the list's top left corner, its rectangle from its pivot.
        var area = toList.MapRect(pixels);
        var corner = list.Rect.Bounds.Location;
        area.Offset(-corner.X, -corner.Y);
        var (start, end) = isAcross ? (area.Left, area.Right) : (area.Top, area.Bottom);
        var (low, high) = (0, placed.Length);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = End(placed[middle]) > start ? (low, middle) : (middle + 1, high);
        }

        for (var index = low; index < placed.Length && Start(placed[index]) < end; index++)
        {
            if (placed[index].Rect.Placement!.Value.IntersectsWith(area))
            {
                yield return placed[index];
            }
        }

        float Start(StageObject child) => isAcross ? child.Rect.Placement!.Value.Left : child.Rect.Placement!.Value.Top;

        float End(StageObject child) => isAcross ? child.Rect.Placement!.Value.Right : child.Rect.Placement!.Value.Bottom;
    }

    /// <summary>Where the list's children can show: the screen, within the masks around the list.</summary>
    public SKRect Window()
    {
        List<StageObject> chain = [];
        for (var above = list; above is not null; above = above.Parent)
        {
            chain.Add(above);
        }

        SKRect? clip = null;
        var isUnderCanvas = false;
        for (var index = chain.Count - 1; index >= 0; index--)
        {
            var each = chain[index];
            if (each.Get<Canvas>() is { } canvas && (canvas.OverrideSorting || !isUnderCanvas))
            {
                (clip, isUnderCanvas) = (null, true);
            }

            if (each.GetEnabled<Mask>() is not null)
            {
                var box = each.Rect.PixelBounds;
                clip = clip is { } outer ? SKRect.Intersect(box, outer) : box;
            }
        }

        var screen = SKRect.Create(Screen.Width, Screen.Height);
        return clip is { } seen ? SKRect.Intersect(seen, screen) : screen;
    }

    private static SKRect Box(StageObject child) => child.Rect.PixelBounds;

    private static bool IsInOrder(StageObject[] places, bool across)
    {
        for (var index = 1; index < places.Length; index++)
        {
            var (before, after) = (places[index - 1].Rect.Placement!.Value, places[index].Rect.Placement!.Value);
            if (across ? after.Left < before.Left || after.Right < before.Right : after.Top < before.Top || after.Bottom < before.Bottom)
            {
                return false;
            }
        }

        return true;
    }

    private static float Spread(StageObject[] places, bool across) =>
        places.Length == 0 ? 0
        : across ? places[^1].Rect.Placement!.Value.Right - places[0].Rect.Placement!.Value.Left
        : places[^1].Rect.Placement!.Value.Bottom - places[0].Rect.Placement!.Value.Top;

    // A child a screen or more away rests, and wakes again while it is still that far, so that it is ready when it shows.
    private void Sort()
    {
        var window = Window();
        var reach = SKRect.Inflate(window, window.Width, window.Height);
        foreach (var child in Meeting(reach, list.Rect.ToPixels))
        {
            if (child.NearPass != pass)
            {
                child.NearPass = pass;
                child.IsFarFromView = false;
                if (!near.Contains(child))
                {
                    near.Add(child);
                }
            }
        }

        near.RemoveAll(child => child.NearPass != pass && Leave(child, list));
        foreach (var child in arrived)
        {
            if (child.NearPass != pass && child.IsShown && child.Parent == list)
            {
                child.IsFarFromView = true;
            }
        }

        arrived.Clear();
    }

    // A child that is no longer shown keeps what it heard until it is shown again.
    private static bool Leave(StageObject child, StageObject list)
    {
        if (child.IsShown && child.Parent == list)
        {
            child.IsFarFromView = true;
        }

        return true;
    }
}
