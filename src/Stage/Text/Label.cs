using System.Numerics;
using SkiaSharp;
using Stage.Drawing;
using Stage.Layout;
using Stage.Localization;

namespace Stage.Text;

/// <summary>
/// Draws plain text in its rectangle, in any mix of scripts. The text is shaped when it is first measured or drawn,
/// and kept until it changes.
/// </summary>
public class Label : Graphic, IMeasurable
{
    private const float SmallestFontSize = 0.01f;

    private ShapedText? shaped;
    private TextBlock? block;

    public string Text { get; set => Change(ref field, value ?? ""); } = "";

    /// <summary>
    /// The whole text while <see cref="Text"/> shows only its beginning, as while it is typed, so that the typed part keeps
    /// the faces that it has in the whole. Ignored when the text is not its beginning.
    /// </summary>
    public string? WholeText { get; set => Change(ref field, value); }

    /// <summary>The name of a built-in family; see <see cref="Fonts"/>.</summary>
    public string FontFamily { get; set => Change(ref field, value); } = Fonts.DefaultFamily;

    public float FontSize { get; set => Change(ref field, value); } = 16;

    public bool Bold { get; set => Change(ref field, value); }

    public bool Italic { get; set => Change(ref field, value); }

    public Alignment Alignment { get; set => Change(ref field, value); } = Alignment.TopLeft;

    public bool Wrap { get; set => Change(ref field, value); } = true;

    public TextOverflow Overflow { get; set => Change(ref field, value); }

    /// <summary>The most lines shown; 0 for no limit.</summary>
    public int MaxLines { get; set => Change(ref field, value); }

    /// <summary>The distance from line to line, as a multiple of the family's own.</summary>
    public float LineSpacing { get; set => Change(ref field, value); } = 1;

    /// <summary>The width at which nothing wraps.</summary>
    public float PreferredWidth => MeasureWidth();

    /// <summary>The height that the text needs at the rectangle's present width.</summary>
    public float PreferredHeight => MeasureHeight(Rect.Width);

    /// <summary>The number of lines shown in the rectangle as it is now.</summary>
    public int LineCount => Text.Length == 0 ? 0 : Block.Lines.Count;

    /// <summary>The lines as they are shown, after wrapping and cutting.</summary>
    public IReadOnlyList<string> ShownLines => Text.Length == 0 ? [] : [.. Block.Lines.Select(Block.TextOf)];

    internal TextBlock Block
    {
        get
        {
            if (block is null || block.Text != Shaped || block.Style != Style || block.Box != Rect.Size)
            {
                block?.Dispose();
                block = new TextBlock(Shaped, Style, Rect.Size);
            }

            return block;
        }
    }

    private TextStyle Style => new(Math.Max(FontSize, SmallestFontSize), LineSpacing, Alignment, Wrap, Overflow, MaxLines);

    private ShapedText Shaped
    {
        get
        {
            var font = FontChoice.Of(FontFamily, Localizer.Language, Bold, Italic);
            return shaped?.Text == Text && shaped.Font == font && shaped.Whole == WholeText
                ? shaped
                : shaped = new ShapedText(Text, font, WholeText);
        }
    }

    public float MeasureWidth() => Measure(float.PositiveInfinity).Width;

    public float MeasureHeight(float width) => Measure(width).Height;

    protected override void Draw(in DrawContext context)
    {
        if (Text.Length > 0 && Block.Blob is { } blob)
        {
            using var paint = new SKPaint { Color = context.Color, IsAntialias = true };
            context.Canvas.DrawText(blob, context.Bounds.Left, context.Bounds.Top, paint);
        }
    }

    protected override SKRect Extent(SKRect bounds)
    {
        // Text that is cut to its rectangle need not be shaped to say where it lies, so rows scrolled out of sight cost nothing.
        if (Overflow == TextOverflow.Overflow && Text.Length > 0)
        {
            var lines = Block.Bounds;
            lines.Offset(bounds.Location);
            bounds = lines;
        }

        // Accents, tails and slanted letters reach beyond their lines.
        return SKRect.Inflate(bounds, FontSize / 2, FontSize * 1.5f);
    }

    /// <summary>Whether the text is held shaped, as it is from its first measuring until it rests far out of view.</summary>
    internal bool IsShaped => shaped is not null;

    // A long list keeps its items far out of view; they are not drawn until they come near, so their text is shaped again
    // then rather than held by a thousand of them.
    protected override void OnFarFromView()
    {
        base.OnFarFromView();
        block?.Dispose();
        (block, shaped) = (null, null);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        block?.Dispose();
        block = null;
    }

    private TextBlock Measure(float width) => new(Shaped, Style, new Vector2(width, float.PositiveInfinity));

    private void Change<T>(ref T property, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(property, value))
        {
            property = value;
            Changed();
            LayoutChanged();
        }
    }
}
