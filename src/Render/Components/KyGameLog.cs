/*
 * Rebuilds a scrollable column of texts from the game log table at each render. OnRender drops the
 * old rows, stacks a title and a content text for each record, and then lets SetUpScrolling derive
 * the limits from the last text. Wheel and drag both end in OnScrollY, which shifts all the texts
 * by one step and keeps the running offset between 0 and scrollRange.
 */
using System.Numerics;
using Render.Components.Input;
using Render.Models;
using Render.Models.Db;
using Render.Popups;
using Render.Scenes;
using Render.Utils;
using Render.ViewObjects;
using Stage.Drawing;
using Stage.Objects;

namespace Render.Components;

/// <summary>The lines that the player has seen, each a title above its content, scrolled by wheel and by drag.</summary>
public sealed class KyGameLog : KyGameObject
{
    private const float MarginBottom = 50;
    private const float LinesPerNotch = 3;

    // How far below the box's centre the newest row ends when the log opens, if the box reaches that far.
    private const float NewestRowDepth = 350;

    private static readonly Vector2 DesignCentre = new(960, 540);

    private readonly List<KyText> texts = [];
    private float scrolled;
    private float scrollRange;

    public KyGameLog(KyScene scene, Element record)
        : base("gameLog", scene, record, new StageObject(""))
    {
        Container.With(new Image { Color = KyTextViewObject.NoBackground }, new Mask());
        // Games are made for a log whose rows go up as the wheel turns away, as they do under a dragging finger.
        Container.Add<MouseHandler>().OnMouseWheel += notches => OnScrollY(notches * LinesPerNotch * LineHeight);
        Render();
    }

    /// <summary>
    /// Worked out at each call, so a changed content style counts at once. A font size of 40 gives
    /// 50 a line, and so 150 for a wheel notch.
    /// </summary>
    private float LineHeight => new KyTextConfig(new Element { Style = GetConfig().ContentStyle }).FontSize * 1.25f;

    protected override void OnRender(RenderArgs args)
    {
        var record = GetConfig();
        var resultOrder = FillIn(record.GameLogResultOrder);
        ClearRows();
        Place(ElementConfig.Size);
        // Distance from the box's top to the next text. A title 30 high and a content 60 high put
        // the next title at 140, with the margin.
        var top = 0f;
        foreach (var row in GetGameLog(Number.FromString(FillIn(record.GameLogFirst)), FillIn(record.GameLogOrder), resultOrder))
        {
            top += AddText(row.GetValueOrDefault("title").ToText(), record.TitleStyle, top, args.PropsT);
            top += AddText(row.GetValueOrDefault("content").ToText(), record.ContentStyle, top, args.PropsT) + MarginBottom;
        }

        SetUpScrolling(toBottom: resultOrder == "asc");
        ApplyStyle();

        // A log is never flipped.
        Rect.Scale = Vector2.Abs(Rect.Scale);
        InputEnable();
        PostRender();

        string? FillIn(string? template) => TypeString.Stringlize(template, args.PropsT);
    }

    /// <summary>
    /// Both ends of the drag are turned into local points, so the rows keep up with the pointer
    /// when the log is scaled: at half scale, 10 units of pointer travel move them 20.
    /// </summary>
    protected override void OnBindingDefaultEventHandler(PointerHandler pointer, DragDropHandler dragDrop) =>
        dragDrop.OnDragHandler += drag => OnScrollY((Rect.ToLocal(drag.Position) - Rect.ToLocal(drag.Position - drag.Delta)).Y);

    protected override void OnDestroyed()
    {
        ClearRows();
        base.OnDestroyed();
    }

    /// <summary>
    /// The first order chooses which rows are taken and the second how they are shown. With ids 1
    /// to 5, three rows, "desc" then "asc" takes 5, 4, 3 and shows 3, 4, 5. An order other than
    /// "asc" takes the newest, and a missing table gives no rows.
    /// </summary>
    private static IEnumerable<Row> GetGameLog(int first, string? order, string? resultOrder)
    {
        var rows = Db.GetDao("sys", "game_log")?.Get() ?? [];
        var oldestFirst = rows.OrderBy(DataAccessObject.IdOf);
        var taken = (order == "asc" ? oldestFirst : oldestFirst.Reverse()).Take(first);
        return resultOrder switch
        {
            "asc" => taken.OrderBy(DataAccessObject.IdOf),
            "desc" => taken.OrderByDescending(DataAccessObject.IdOf),
            _ => taken,
        };
    }

    /// <returns>The height of the new text.</returns>
    private float AddText(string? words, ElementStyle style, float top, Props? propsT)
    {
        var corner = DesignCentre - (ElementConfig.Size / 2);
        var text = new KyText(GetScene(), new Element()) { ParentId = GetId() };
        text.GetGameObject().SetParent(Container);
        text.PatchConfig(new Element
        {
            Text = words,
            X = RecordText.Write(corner.X),
            Y = RecordText.Write(corner.Y + top),
            Style = style with { Width = RecordText.Write(ElementConfig.Size.X) },
        });
        text.Render(propsT);
        texts.Add(text);
        // Read after the render, because the caller places the next text by this height.
        return text.Rect.Height;
    }

    private void ClearRows()
    {
        texts.ForEach(text => text.Destroy());
        texts.Clear();
        scrolled = scrollRange = 0;
    }

    private void SetUpScrolling(bool toBottom)
    {
        if (texts is not [.., { Rect: var last }])
        {
            return;
        }

        // Positions count upwards from the box's centre, and a text's position is its top edge. In
        // a box 800 high, depth is 350; a last text at -900 that is 100 high ends 1000 below the
        // centre, so bottom is 650. The range is 1200, which lifts that text's top to 300, its own
        // height below the box's top.
        var half = ElementConfig.Size.Y / 2;
        var depth = Math.Min(NewestRowDepth, half - (MarginBottom / 2));
        var bottom = Math.Max(last.Height - last.Position.Y - depth, 0);
        scrollRange = Math.Max(half - last.Position.Y - last.Height, bottom);
        if (toBottom)
        {
            OnScrollY(bottom);
        }
    }

    private void OnScrollY(float upwards)
    {
        // Holding the pointer down to drag must not start fast-forwarding.
        App.PreventQuickPlay = true;
        LoadingCycle.Singleton.Display(false);
        // The rows move by what the clamp leaves, not by what was asked: at 100 of 120, a request
        // for 50 moves them 20, so offset and rows stay in agreement.
        var step = Math.Clamp(scrolled + upwards, 0, scrollRange) - scrolled;
        scrolled += step;
        texts.ForEach(text => text.Rect.Position += new Vector2(0, step));
    }
}
