/*
 * Lays out an editable text using the labels, caret bar and selection marks that the constructor
 * builds under one masked area. Refresh carries the editor's state into those objects, after an
 * edit and again in OnFrame, so a change to Masked or MultiLine is picked up without a call of its
 * own. Indexes into the text and into what is shown differ in a masked field; ShownIndex and
 * IndexAt convert between them. ShowCaret adjusts the scroll offset to bring the caret into view,
 * and PlaceText limits that offset and moves the label by it.
 */
using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Stage.Drawing;
using Stage.Input;
using Stage.Layout;
using Stage.Objects;
using Stage.Text;

namespace Stage.Controls;

public partial class InputField
{
    private const double BlinkSeconds = 0.53;
    private const byte SelectionAlpha = 90;

    private readonly StageObject area;
    private readonly TextMarks marks = new() { TakesHits = false };
    private readonly Image caretBar = new() { TakesHits = false };
    /// <summary>
    /// Counts rightwards and downwards; PlaceText turns it into a position whose Y axis points up.
    /// </summary>
    private Vector2 scrolled;
    private double caretMovedAt;

    public InputField()
    {
        // Selection and caret are children of the text label, so they scroll along with it.
        area = new StageObject("TextArea",
            Stretched("Placeholder", PlaceholderLabel),
            Stretched("Text", TextLabel).With(Stretched("Selection", marks), new StageObject("Caret").With(caretBar).Hidden()))
            .With(new Mask(), new LayoutItem { Ignored = true });
    }

    public Label TextLabel { get; } = new() { Alignment = Alignment.Left, TakesHits = false };

    public Label PlaceholderLabel { get; } = new()
    {
        Alignment = Alignment.Left,
        Color = SKColors.Gray,
        Overflow = TextOverflow.Ellipsis,
        TakesHits = false,
    };

    private float CaretWidth => Math.Max(2, TextLabel.FontSize / 14);

    private Vector2 ScrollRange
    {
        get
        {
            var (lines, room) = (TextLabel.Block.Bounds, TextLabel.Rect.Size);
            return MultiLine
                ? new Vector2(0, Math.Max(0, lines.Height - room.Y))
                : new Vector2(Math.Max(0, lines.Width - room.X), 0);
        }
    }

    /// <summary>
    /// A composition is shown inserted at the editor's caret, so its own caret counts from there.
    /// </summary>
    private SKRect CaretBox =>
        TextLabel.Block.CaretAt(ShownIndex(editor.Caret) + (composition.Length > 0 ? compositionCaret : 0));

    /// <summary>
    /// The caret's width is added because PlaceText takes it off the label's width again.
    /// </summary>
    public float MeasureWidth() => TextLabel.MeasureWidth() + Padding.Left + Padding.Right + CaretWidth;

    public float MeasureHeight(float width) =>
        TextLabel.MeasureHeight(width - Padding.Left - Padding.Right - CaretWidth) + Padding.Top + Padding.Bottom;

    protected override void OnCreate()
    {
        Object.AddChild(area);
        Refresh();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (HasFocus && !IsUsable)
        {
            Focus.Set(null);
        }

        Refresh();
    }

    private static StageObject Stretched(string name, Component component)
    {
        var made = new StageObject(name).With(component);
        made.Rect.Stretch();
        return made;
    }

    private int IndexUnder(PointerEvent pointer)
    {
        var rect = TextLabel.Rect;
        // Adding the pivot's share of the size measures the point from the bottom left corner; Y
        // is then flipped to count down from the top, as the text block does.
        var point = rect.ToLocal(pointer.Position) + rect.Pivot * rect.Size;
        return IndexAt(new Vector2(point.X, rect.Height - point.Y));
    }

    private int IndexAt(Vector2 point)
    {
        var shown = TextLabel.Block.IndexAt(point);
        // A dot stands for one text element, which can be several chars. With elements starting at
        // 0 and 2 in a text of length 3, dot 1 gives index 2, and the place after the last dot
        // gives 3.
        return Masked ? StringInfo.ParseCombiningCharacters(Text).Skip(shown).FirstOrDefault(Text.Length) : shown;
    }

    private int ShownIndex(int index) => Masked ? StringInfo.ParseCombiningCharacters(Text[..index]).Length : index;

    /// <summary>Scrolls to the caret and starts its blink afresh.</summary>
    private void ShowCaret()
    {
        if (!HasFocus)
        {
            return;
        }

        caretMovedAt = Clock.Now;
        // The text block must hold the current text before the caret is measured; the second call
        // applies the new offset.
        Refresh();
        var box = CaretBox;
        // In a label 100 wide, a caret ending at 130 raises an offset of 0 to 30. The next line
        // lowers the offset when the caret lies before the visible part.
        scrolled = Vector2.Max(scrolled, new Vector2(box.Right, box.Bottom) - TextLabel.Rect.Size);
        scrolled = Vector2.Min(scrolled, new Vector2(box.Left, box.Top));
        Refresh();
        Focus.PlaceComposition(caretBar.Rect);
    }

    private void Refresh()
    {
        if (area.IsDestroyed)
        {
            return;
        }

        var shown = Text.Insert(editor.Caret, composition);
        TextLabel.Text = Masked ? new string('•', StringInfo.ParseCombiningCharacters(shown).Length) : shown;
        TextLabel.Wrap = PlaceholderLabel.Wrap = MultiLine;
        TextLabel.Overflow = ReadOnly ? TextLabel.Overflow : TextOverflow.Overflow;
        PlaceholderLabel.Object.Active = shown.Length == 0;
        if (IsShown)
        {
            PlaceText();
            PlaceCaret();
            MarkText();
        }
    }

    private void PlaceText()
    {
        area.Rect.Stretch(Padding.Left, Padding.Top, Padding.Right, Padding.Bottom);
        TextLabel.Rect.ExtraSize = new Vector2(-CaretWidth, 0);
        if (MultiLine)
        {
            TextLabel.Alignment = PlaceholderLabel.Alignment = Alignment.TopLeft;
        }

        // Centred or right-aligned text that is too long starts left of its rectangle.
        var start = new Vector2(Math.Min(0, TextLabel.Block.Bounds.Left), 0);
        // Text 140 wide, centred in 100, starts at -20 and can scroll from there to 20. A single
        // line returns to its start when focus is lost.
        scrolled = HasFocus || MultiLine ? Vector2.Clamp(scrolled, start, start + ScrollRange) : start;
        TextLabel.Rect.Position = new Vector2(-scrolled.X, scrolled.Y);
    }

    private void PlaceCaret()
    {
        // Lit for the first 0.53 seconds after a move, then dark for as long: 0.6 seconds gives
        // about 1.13, which is dark.
        var isLit = (Clock.Now - caretMovedAt) / BlinkSeconds % 2 < 1;
        caretBar.Object.Active = HasFocus && !ReadOnly && !editor.HasSelection && isLit;
        // The bar is placed even while it is hidden, since ShowCaret passes its rectangle on for
        // the composition.
        if (HasFocus)
        {
            var box = CaretBox;
            caretBar.Color = CaretColor;
            var corner = new Vector2(box.Left - CaretWidth / 2, -box.Top);
            caretBar.Rect.Pin(Vector2.UnitY, corner, new Vector2(CaretWidth, box.Height));
        }
    }

    private void MarkText()
    {
        var start = HasFocus ? ShownIndex(editor.SelectionStart) : 0;
        if (composition.Length > 0)
        {
            marks.Color = TextLabel.Color;
            var composed = TextLabel.Block.Cover(start, start + composition.Length);
            // Keeps just the bottom strip of each box, which makes an underline.
            marks.Show(composed.Select(box => box with { Top = box.Bottom - CaretWidth }));
        }
        else
        {
            marks.Color = CaretColor.WithAlpha(SelectionAlpha);
            marks.Show(HasFocus && editor.HasSelection ? TextLabel.Block.Cover(start, ShownIndex(editor.SelectionEnd)) : []);
        }
    }
}
