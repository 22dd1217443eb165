using System.Runtime.InteropServices;
using SkiaSharp;

namespace Stage.Drawing;

/// <summary>Keeps a canvas up to date with the stage, drawing only the part in which it differs from the last frame.</summary>
internal sealed class Painter
{
    private readonly List<DisplayItem> drawn = [];
    private long? drawnVersion;

    public void Forget() => drawnVersion = null;

    public SKRectI DrawChanges(SKCanvas canvas)
    {
        if (drawnVersion == DisplayList.Version)
        {
            return SKRectI.Empty;
        }

        var items = DisplayList.Items;
        var damage = drawnVersion is null
            ? new SKRectI(0, 0, Screen.Width, Screen.Height)
            : Difference(CollectionsMarshal.AsSpan(drawn), CollectionsMarshal.AsSpan(items));
        drawn.Clear();
        drawn.AddRange(items);
        drawnVersion = DisplayList.Version;
        if (!damage.IsEmpty)
        {
            Draw(canvas, damage);
        }

        return damage;
    }

    private static SKRectI Difference(ReadOnlySpan<DisplayItem> before, ReadOnlySpan<DisplayItem> after)
    {
        while (!before.IsEmpty && !after.IsEmpty && before[^1] == after[^1])
        {
            before = before[..^1];
            after = after[..^1];
        }

        var damage = SKRectI.Empty;
        for (var index = 0; index < Math.Max(before.Length, after.Length); index++)
        {
            var old = index < before.Length ? before[index] : default;
            var now = index < after.Length ? after[index] : default;
            damage = old == now ? damage : Union(damage, Union(old.Painted, now.Painted));
        }

        return damage;
    }

    private static SKRectI Union(SKRectI one, SKRectI other) =>
        one.IsEmpty ? other : other.IsEmpty ? one : SKRectI.Union(one, other);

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

        canvas.RestoreToCount(depth);
    }

    private void Draw(SKCanvas canvas, SKRectI damage)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(damage);
        var backmost = drawn.FindLastIndex(item => item.Hides(damage));
        if (backmost < 0)
        {
            canvas.Clear(SKColors.Black);
        }

        foreach (ref readonly var item in CollectionsMarshal.AsSpan(drawn)[Math.Max(backmost, 0)..])
        {
            if (item.Painted.IntersectsWith(damage))
            {
                Draw(canvas, item);
            }
        }
    }
}
