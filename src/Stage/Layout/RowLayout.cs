namespace Stage.Layout;

/// <summary>Lays children side by side. When they do not fit, the widest that can wrap or be cut short gives way.</summary>
public sealed class RowLayout : LayoutGroup
{
    public float Spacing { get; set => SetLayout(ref field, value); }

    /// <summary>Whether children are stretched to the row's height.</summary>
    public bool Fill { get; set => SetLayout(ref field, value); }

    public override float MeasureWidth()
    {
        var members = Members();
        return Padding.Horizontal + Gaps(members.Length, Spacing) + members.Sum(member => member.WantedWidth);
    }

    public override float MeasureHeight(float width)
    {
        var members = Members();
        var heights = members.Zip(Widths(members, width), (member, given) => member.WantedHeight(given));
        return Padding.Vertical + heights.DefaultIfEmpty().Max();
    }

    internal override void Arrange()
    {
        var members = Members();
        var size = Rect.Size;
        var widths = Widths(members, size.X);
        var room = size.Y - Padding.Vertical;
        // Counted in double, as a column's is: a long strip's float running total strays from its sum.
        double left = Padding.Left + ((Room(members, size.X) - widths.Sum()) * Alignment.ShareLeft());
        foreach (var (member, width) in members.Zip(widths))
        {
            var height = Fill ? member.SetHeight ?? room : member.WantedHeight(width);
            member.Place((float)left, Padding.Top + ((room - height) * Alignment.ShareAbove()), width, height);
            left += width + Spacing;
        }
    }

    private float Room(LayoutChild[] members, float width) => width - Padding.Horizontal - Gaps(members.Length, Spacing);

    private float[] Widths(LayoutChild[] members, float width)
    {
        var room = Room(members, width);
        var widths = Array.ConvertAll(members, member => member.Grow > 0 ? member.SetWidth ?? 0 : member.WantedWidth);
        ShareOut(members, widths, room);

        // Less than this is rounding, and taking it from a label would wrap the label's last word.
        const float tolerance = 0.5f;
        var excess = widths.Sum() - room;
        var yielding = Enumerable.Range(0, members.Length).Where(index => members[index].CanNarrow);
        if (excess > tolerance && yielding.Any())
        {
            var widest = yielding.MaxBy(index => widths[index]);
            widths[widest] = Math.Max(widths[widest] - excess, 0);
        }

        return widths;
    }
}
