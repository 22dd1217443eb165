/*
 * Builds the list of options on a sheet over the outermost canvas, places it beside its drop-down
 * and takes the focus while it is open. Keys and typed letters go through Reach, which highlights
 * a row and scrolls to it; the pointer only highlights. A choice goes back through the drop-down's
 * Choose, which closes the list before it sets the value. Row numbers equal option numbers
 * throughout, because setting new options closes the list first.
 */
using System.Numerics;
using SkiaSharp;
using Stage.Drawing;
using Stage.Input;
using Stage.Layout;
using Stage.Objects;
using Stage.Text;

namespace Stage.Controls;

/// <summary>A drop-down's open list, on a clear sheet that covers the canvas and closes the list when it is clicked.</summary>
internal sealed class DropdownList(Dropdown owner) : Component, IClickHandler, IFocusable
{
    private const int AboveEverything = 30_000;
    private const double TypingPause = 1;

    private readonly DropdownStyle style = owner.Style;
    private readonly ScrollView scroll = new() { Content = new StageObject("Content") };
    private readonly List<Shape> rows = [];
    private int highlighted;
    /// <summary>
    /// Set by the wheel and cleared by keys or typing, so a resting pointer takes the highlight
    /// only while the wheel was used last.
    /// </summary>
    private bool followsWheel;
    private string typed = "";
    private double typedAt;

    public bool WantsText => true;

    public static DropdownList Open(Dropdown owner)
    {
        var canvas = owner.Object;
        // Searching from the parent each time gets past the canvas just found, up to the outermost
        // one. With no canvas above, the sheet goes under the drop-down itself.
        while (canvas.Parent?.GetInParents<Canvas>() is { } outer)
        {
            canvas = outer.Object;
        }

        var list = new DropdownList(owner);
        var sheet = new StageObject("DropdownList").With(
            new Canvas { OverrideSorting = true, SortingOrder = AboveEverything },
            new Image { Color = SKColors.Transparent },
            new LayoutItem { Ignored = true },
            list);
        sheet.Rect.Stretch();
        var panel = sheet.AddChild(list.BuildPanel());
        canvas.AddChild(sheet);
        // The sheet must be in the canvas by now, since placing the panel converts between the
        // drop-down's rectangle and the sheet's.
        list.PlaceBesideOwner(panel.Rect);

        // Going past the chosen option first leaves it in the middle, among its neighbours.
        list.Reach(owner.Value + owner.Style.VisibleRows / 2);
        list.Reach(owner.Value);
        Focus.Set(list);
        return list;
    }

    public void OnClick(PointerEvent pointer) => owner.Close();

    public void OnFocus()
    {
    }

    /// <summary>
    /// Close clears the drop-down's reference before it destroys the list, so being called again
    /// while that happens does no harm.
    /// </summary>
    public void OnBlur() => owner.Close();

    public bool OnKey(KeyEvent key)
    {
        followsWheel = false;
        // A repeated Enter falls through to Reach and stays on the same row, so holding down the
        // key that opened the list does not choose at once.
        if (key is { Key: Key.Enter or Key.Escape or Key.Tab, IsRepeat: false })
        {
            Focus.Set(owner);
            // Escape and Tab choose the value already set, which closes the list without raising
            // ValueChanged.
            owner.Choose(key.Key == Key.Enter ? highlighted : owner.Value);
            // Tab is reported as not handled, so that it can still move the focus on, now from the
            // drop-down.
            return key.Key != Key.Tab;
        }

        Reach(key.Key switch
        {
            Key.Up => highlighted - 1,
            Key.Down => highlighted + 1,
            Key.PageUp => highlighted - style.VisibleRows,
            Key.PageDown => highlighted + style.VisibleRows,
            Key.Home => 0,
            Key.End => rows.Count - 1,
            _ => highlighted,
        });
        return true;
    }

    /// <summary>Goes to the first option that starts with the letters typed in a row.</summary>
    public void OnText(string text)
    {
        followsWheel = false;
        // Letters less than a second apart add up: "n" then "o" looks for "no", but after a longer
        // pause only for "o". Leading spaces are dropped, and the empty text this can leave would
        // match the first option, hence the length check below.
        typed = (Clock.Now - typedAt < TypingPause ? typed + text : text).TrimStart();
        typedAt = Clock.Now;
        var match = owner.Options.ToList().FindIndex(option => option.StartsWith(typed, StringComparison.OrdinalIgnoreCase));
        if (typed.Length > 0 && match >= 0)
        {
            Reach(match);
        }
    }

    protected override void OnFrame()
    {
        // The wheel slides other rows under a resting pointer, and the highlight goes with the pointer as in native lists.
        followsWheel |= Pointer.Wheel != Vector2.Zero;
        if (followsWheel && Pointer.HitTest(Pointer.Position)?.GetInParents<DropdownRow>() is { } row)
        {
            row.PointAt();
        }
    }

    private StageObject BuildPanel()
    {
        var content = scroll.Content!;
        // The content is as tall as all its rows, 2200 units for 20 options of 110, and the panel
        // shows a part of it.
        PlaceAcross(content.Rect, top: 0, owner.Options.Count * style.RowHeight);
        foreach (var (index, option) in owner.Options.Index())
        {
            content.AddChild(BuildRow(index, option));
        }

        return new StageObject("Options", content).With(
            new Shape
            {
                Color = style.Background,
                CornerRadius = style.CornerRadius,
                BorderColor = style.Border,
                BorderWidth = 2,
            },
            new Mask { CornerRadius = style.CornerRadius },
            scroll);
    }

    private StageObject BuildRow(int index, string option)
    {
        var label = new StageObject("Label").With(new Label
        {
            Text = option,
            FontSize = style.FontSize,
            Color = index == owner.Value ? style.SelectedText : style.Text,
            Alignment = Alignment.Left,
            Wrap = false,
            Overflow = TextOverflow.Ellipsis,
        });
        label.Rect.Stretch(left: style.FontSize, right: style.FontSize);

        rows.Add(new Shape { Color = SKColors.Transparent });
        // Pointing calls Highlight and not Reach, as scrolling would move the rows away under the
        // pointer.
        var row = new StageObject($"Option {index}", label)
            .With(rows[index], new DropdownRow(() => Highlight(index), () => owner.Choose(index)));
        PlaceAcross(row.Rect, index * style.RowHeight, style.RowHeight);
        return row;
    }

    private static void PlaceAcross(Rect rect, float top, float height)
    {
        // Heights count upwards from the parent's top edge, so row 2 of height 110 sits at -220.
        // Moving the far anchor to the right corner afterwards makes a width of 0 mean the
        // parent's full width.
        rect.Pin(Vector2.UnitY, new Vector2(0, -top), new Vector2(0, height));
        rect.AnchorMax = Vector2.One;
    }

    /// <summary>Hangs the list under its drop-down or, where it does not fit there and has more room above, over it.</summary>
    private void PlaceBesideOwner(Rect panel)
    {
        // The sheet has only just been added, so the layout is brought up to date before sizes and
        // corners are read.
        Layouts.Update();
        var (low, high) = (CornerOfOwner(Vector2.Zero), CornerOfOwner(Vector2.One));
        var gap = style.RowHeight / 10;
        // Two gaps are taken off, one towards the drop-down and one towards the sheet's edge.
        var (below, above) = (low.Y - 2 * gap, Rect.Height - high.Y - 2 * gap);

        // Half a row showing at the edge says that there are more.
        var wanted = Math.Min(rows.Count, style.VisibleRows + 0.5f) * style.RowHeight;
        var hangs = below >= wanted || below >= above;
        // With 20 rows of 110 and 8 visible, 935 is wanted; given 478 below and 448 above, the
        // list hangs and is cut to 478. It keeps at least one row's height even where there is
        // less room.
        var height = Math.Min(wanted, Math.Max(style.RowHeight, hangs ? below : above));
        var bottom = hangs ? low.Y - gap - height : high.Y + gap;
        panel.Pin(Vector2.Zero, new Vector2(low.X, bottom), new Vector2(high.X - low.X, height));
    }

    /// <summary>
    /// Takes a corner as fractions of the drop-down's size, goes through screen units and answers
    /// in the sheet's units, counted from its bottom left corner.
    /// </summary>
    private Vector2 CornerOfOwner(Vector2 corner) =>
        Rect.ToLocal(owner.Rect.ToScreen((corner - owner.Rect.Pivot) * owner.Rect.Size)) + Rect.Pivot * Rect.Size;

    private void Reach(int index)
    {
        // Paging past either end stops at the last row there. The clamp needs at least one row,
        // which holds because the drop-down opens a list only when it has options.
        Highlight(Math.Clamp(index, 0, rows.Count - 1));
        scroll.Reveal(rows[highlighted].Rect);
    }

    private void Highlight(int index)
    {
        // The old row is cleared first, so highlighting the same row again leaves it lit.
        rows[highlighted].Color = SKColors.Transparent;
        highlighted = index;
        rows[highlighted].Color = style.Highlight;
    }
}
