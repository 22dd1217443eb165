using SkiaSharp;
using Stage.Drawing;

namespace Stage.Skeletons;

/// <summary>Draws a skeleton with its origin at the object's pivot, and plays one animation at a time, once through.</summary>
public sealed class SkeletonView : Graphic
{
    private string? animation;
    private bool isComplete;
    private SKRect? extent;

    public SkeletonView(SkeletonData data)
    {
        Skeleton = new Skeleton(data);
        TakesHits = false;
    }

    /// <summary>Raised when the animation reaches its end, where it then stays.</summary>
    public event Action? Completed;

    public Skeleton Skeleton { get; }

    public float TimeScale { get; set; } = 1;

    /// <summary>Seconds into the animation.</summary>
    public float TrackTime
    {
        get;
        set
        {
            field = value;
            Pose();
        }
    }

    /// <summary>Starts an animation from its beginning. An unknown name is logged, and the setup pose shows.</summary>
    public void SetAnimation(string name)
    {
        var isKnown = Skeleton.Data.Animations.ContainsKey(name);
        if (!isKnown && name != animation)
            Log.Error($"The skeleton \"{Skeleton.Data.Name}\" has no animation \"{name}\".");
        (animation, isComplete) = (name, !isKnown);
        TrackTime = 0;
    }

    /// <inheritdoc cref="Skeleton.Wear"/>
    public void SetSkins(IEnumerable<string> names)
    {
        Skeleton.Wear(names);
        Pose();
    }

    protected override void OnFrame()
    {
        if (animation is null || isComplete || TimeScale <= 0)
            return;
        TrackTime += Clock.Delta * TimeScale;
        isComplete = TrackTime >= Skeleton.Data.Animations[animation].Duration;
        if (isComplete)
            Completed?.Invoke();
    }

    protected override SKRect Extent(SKRect bounds) => extent ??= SKMatrix.CreateScale(1, -1).MapRect(Skeleton.Measure());

    protected override void Draw(in DrawContext context)
    {
        using var restore = new SKAutoCanvasRestore(context.Canvas);
        context.Canvas.Scale(1, -1);
        foreach (var index in Skeleton.DrawOrder)
        {
            if (Skeleton.Slots[index] is { Attachment: { Page.IsDisposed: false } attachment, Colour.W: > 0 } slot)
                DrawSlot(slot, attachment, context);
        }
    }

    private void DrawSlot(Slot slot, Attachment attachment, in DrawContext context)
    {
        var (own, outer) = (slot.Colour * attachment.Colour, (SKColorF)context.Color);
        var tint = (SKColor)new SKColorF(own.X * outer.Red, own.Y * outer.Green, own.Z * outer.Blue, own.W * outer.Alpha).Clamp();
        using var shader = attachment.Page.Pixels.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        using var filter = tint == SKColors.White ? null : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        using var paint = new SKPaint { Shader = shader, ColorFilter = filter, BlendMode = slot.Data.Blend };
        var posed = Skeleton.VerticesOf(slot);
        if (attachment.IsRegion)
        {
            DrawRegion(attachment, posed, paint, context.Canvas);
            return;
        }

        using var mesh = SKVertices.CreateCopy(SKVertexMode.Triangles, posed, attachment.PagePoints, null, attachment.Triangles);
        context.Canvas.DrawVertices(mesh, SKBlendMode.Modulate, paint);
    }

    // Skia fills triangles by its slowest way, even where they only move and scale their picture; a mapped rectangle of the
    // same page, sampled alike, takes a quarter of the time then, and as long as the triangles otherwise. Cut to the part of
    // the page that is not clear, it takes less again; its edges stay those of the rectangle, so that no pixel comes or goes.
    private static void DrawRegion(Attachment region, SKPoint[] posed, SKPaint paint, SKCanvas canvas)
    {
        if (region.PageToPose(posed) is { } mapping)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Concat(mapping);
            canvas.ClipPath(region.PaintedPart);
            canvas.DrawRect(region.PageBox, paint);
        }
    }

    private void Pose()
    {
        Skeleton.Pose(animation, TrackTime);
        extent = null;
        Changed();
    }
}
