/*
 * Compares the stage's display items with the copy kept from the last call, gathers boxes around
 * the differences and repaints each box from the kept items. The copy is replaced before painting,
 * because painting reads it. An unchanged DisplayList.Version skips all of this. The canvas must
 * still hold what the last call left on it; otherwise Forget has to come first, which makes the
 * whole screen one part.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Stage.Drawing;

/// <summary>Keeps a canvas up to date with the stage, drawing only the part in which it differs from the last frame.</summary>
internal sealed class Painter
{
    private const int MostParts = 8;

    private readonly List<DisplayItem> drawn = [];
    private readonly List<SKRectI> damage = [];
    private long? drawnVersion;

    public void Forget() => drawnVersion = null;

    public SKRectI DrawChanges(SKCanvas canvas)
    {
        if (drawnVersion == DisplayList.Version)
        {
            return SKRectI.Empty;
        }

        var items = DisplayList.Items;
        damage.Clear();
        if (drawnVersion is null)
        {
            damage.Add(new SKRectI(0, 0, Screen.Width, Screen.Height));
        }
        else
        {
            CollectDifference(CollectionsMarshal.AsSpan(drawn), CollectionsMarshal.AsSpan(items));
        }

        drawn.Clear();
        drawn.AddRange(items);
        drawnVersion = DisplayList.Version;
        var drawnBox = SKRectI.Empty;
        foreach (var part in damage)
        {
            Draw(canvas, part);
            drawnBox = Union(drawnBox, part);
        }

        return drawnBox;
    }

    /// <summary>
    /// Empty boxes are left out, since a plain union with one at the origin would stretch the
    /// result to that corner.
    /// </summary>
    private static SKRectI Union(SKRectI one, SKRectI other) =>
        one.IsEmpty ? other : other.IsEmpty ? one : SKRectI.Union(one, other);

    private static long Area(SKRectI box) => (long)box.Width * box.Height;

    private void CollectDifference(ReadOnlySpan<DisplayItem> before, ReadOnlySpan<DisplayItem> after)
    {
        // Dropping the equal tail keeps an insertion from shifting all that follows: [A, B, C]
        // against [A, X, B, C] leaves [A] against [A, X], so only X differs.
        while (!before.IsEmpty && !after.IsEmpty && before[^1] == after[^1])
        {
            before = before[..^1];
            after = after[..^1];
        }

        for (var index = 0; index < Math.Max(before.Length, after.Length); index++)
        {
            var old = index < before.Length ? before[index] : default;
            var now = index < after.Length ? after[index] : default;
            if (old != now)
            {
                AddDamage(Union(old.Painted, now.Painted));
            }
        }
    }

    // Changes far apart, such as a moving figure and a line being typed, are drawn as parts of their own, so that what lies
    // between them is not drawn again. Parts are joined where one box around both would be no larger than the two.
    private void AddDamage(SKRectI part)
    {
        if (part.IsEmpty)
        {
            return;
        }

        for (var index = damage.Count - 1; index >= 0; index--)
        {
            var joined = SKRectI.Union(damage[index], part);
            // Two 10 by 10 boxes side by side join (200 against 200); with a gap of 10 they stay
            // apart (300 against 200).
            if (Area(joined) <= Area(damage[index]) + Area(part))
            {
                damage.RemoveAt(index);
                part = joined;
                // The grown part may now join boxes that it did not before, so the search starts
                // again from the end.
                index = damage.Count;
            }
        }

        damage.Add(part);
        if (damage.Count > MostParts)
        {
            var whole = damage.Aggregate(Union);
            damage.Clear();
            damage.Add(whole);
        }
    }

    private static void Draw(SKCanvas canvas, in DisplayItem item)
    {
        var depth = canvas.Save();
        try
        {
            item.Clip?.Apply(canvas);
            canvas.SetMatrix(item.Area.ToPixels);
            item.Graphic.Paint(canvas, item.Area.Bounds, item.Alpha);
        }
        catch (Exception failure)
        {
            Log.Error($"Drawing {item.Graphic.Object.Path} failed", failure);
        }

        // Going back to the depth also undoes saves that a failing Paint left open.
        canvas.RestoreToCount(depth);
    }

    private void Draw(SKCanvas canvas, SKRectI part)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(part);
        // What lies behind the last item that hides the part cannot show, so painting starts at
        // that item.
        var backmost = drawn.FindLastIndex(item => item.Hides(part));
        if (backmost < 0)
        {
            canvas.Clear(SKColors.Black);
        }

        foreach (ref readonly var item in CollectionsMarshal.AsSpan(drawn)[Math.Max(backmost, 0)..])
        {
            if (item.Painted.IntersectsWith(part))
            {
                Draw(canvas, item);
            }
        }
    }
}
