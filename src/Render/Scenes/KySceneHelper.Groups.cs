/*
 * Turns a group record into one that carries its members as a component, and measures the box
 * around records. LayOutGroup collects the members by GroupId, shifts them to count from the
 * group's corner, sizes the box with CalcBound and places the group by the box's centre. Positions
 * and sizes are text in the styles, so they are read as numbers and written back through Decimal.
 */
using System.Numerics;
using Render.Models;
using Render.Utils;

namespace Render.Scenes;

// A group is shown as a component that is made up of the group's members.
public static partial class KySceneHelper
{
    private const float NoExtent = -999999;

    /// <summary>The corners of the box around some records.</summary>
    public static (Vector2 Min, Vector2 Max) CalcBound(IEnumerable<Element> elements)
    {
        // For an empty sequence these starting values are returned as they are.
        var (min, max) = (new Vector2(1920, 1080), new Vector2(NoExtent));
        foreach (var style in elements.Select(element => element.Style))
        {
            var size = new Vector2(Strict.Float(style.Width), Strict.Float(style.Height));
            var anchor = style.Anchor is [var x, var y] ? new Vector2(x, y) : Vector2.Zero;
            // With Left 100, Width 200 and an anchor of 0.5, the record spans 0 to 200; without an
            // anchor it spans 100 to 300.
            min = Vector2.Min(min, PositionOf(style) - (Vector2.Max(anchor, Vector2.Zero) * size));
            max = Vector2.Max(max, PositionOf(style) + ((Vector2.One - anchor) * size));
        }

        return (min, max);
    }

    private static Element LayOutGroup(Element group, IReadOnlyList<Element> definitions)
    {
        var origin = PositionOf(group.Style);
        // GroupId is emptied because CreateGameObject refuses a record that still belongs to a
        // group. Effects on the group replace those of its members.
        var members = definitions
            .Where(element => element.GroupId is not null && element.GroupId == group.Cid)
            .Select(member => member with
            {
                Style = MovedTo(member.Style, PositionOf(member.Style) - origin),
                GroupId = "",
                Effects = group.Effects is { Count: > 0 } ? [] : member.Effects,
            })
            .ToList();

        // The box runs from the group's own corner, wherever its first member starts.
        var size = CalcBound(members).Max;
        var style = new ElementStyle
        {
            Anchor = [0.5f, 0.5f],
            Opacity = group.Style.Opacity,
            Visible = group.Style.Visible,
            Width = Decimal(size.X),
            Height = Decimal(size.Y),
        };
        // The anchor is the middle, so the position must be too: a corner at (100, 50) with a size
        // of (400, 200) gives (300, 150).
        return group with
        {
            Style = MovedTo(style, origin + (size / 2)),
            Component = new() { Id = group.Cid, Elements = members, Meta = new() { EditorConfig = new() { Width = size.X, Height = size.Y } } },
        };
    }

    private static Vector2 PositionOf(ElementStyle style) => new(Strict.Float(style.Left), Strict.Float(style.Top));

    private static ElementStyle MovedTo(ElementStyle style, Vector2 position) =>
        style with { Left = Decimal(position.X), Top = Decimal(position.Y) };
}
