using SkiaSharp;
using Stage.Objects;

namespace Stage.Layout;

/// <summary>A child as its layout group sees it. Its wish is its layout item's, else its content's, else its own size.</summary>
internal readonly struct LayoutChild(StageObject child)
{
    private readonly LayoutItem? item = child.GetEnabled<LayoutItem>();
    private readonly IMeasurable? content = child.GetEnabled<IMeasurable>();

    public bool TakesPart => child.Active && item is not { Ignored: true };

    public float Grow => item?.Grow ?? 0;

    public float? SetWidth => item?.Width;

    public float? SetHeight => item?.Height;

    /// <summary>Whether its width comes from its content, which can then wrap or be cut short.</summary>
    public bool CanNarrow => SetWidth is null && content is not null;

    public float WantedWidth => SetWidth ?? (content is null ? child.Rect.ExtraSize.X : Layouts.WidthOf(child, content));

    public float WantedHeight(float width) =>
        SetHeight ?? (content is null ? child.Rect.ExtraSize.Y : Layouts.HeightOf(child, content, width));

    public void Place(float left, float top, float width, float height) =>
        child.Rect.Placement = SKRect.Create(left, top, width, height);
}
