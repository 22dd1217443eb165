namespace Stage.Layout;

/// <summary>Stacks children from the top down.</summary>
public sealed class ColumnLayout : LayoutGroup
{
    public float Spacing { get; set => SetLayout(ref field, value); }

    /// <summary>Whether children that have no set width are stretched to the column's.</summary>
    public bool Fill { get; set => SetLayout(ref field, value); } = true;

    public override float MeasureWidth() =>
        Padding.Horizontal + Members().Select(member => member.WantedWidth).DefaultIfEmpty().Max();

    public override float MeasureHeight(float width)
    {
        var members = Members();
        var heights = members.Sum(member => member.WantedHeight(WidthOf(member, width - Padding.Horizontal)));
        return Padding.Vertical + Gaps(members.Length, Spacing) + heights;
    }

    internal override void Arrange()
    {
        var members = Members();
        var size = Rect.Size;
        var across = size.X - Padding.Horizontal;
        var along = size.Y - Padding.Vertical - Gaps(members.Length, Spacing);
        var heights = Array.ConvertAll(
            members,
            member => member.Grow > 0 ? member.SetHeight ?? 0 : member.WantedHeight(WidthOf(member, across)));
        ShareOut(members, heights, along);

        // Counted in double: a float running total of ten thousand cards strays by hundreds of units from their sum.
        double top = Padding.Top + ((along - heights.Sum()) * Alignment.ShareAbove());
        foreach (var (member, height) in members.Zip(heights))
        {
            var width = WidthOf(member, across);
            member.Place(Padding.Left + ((across - width) * Alignment.ShareLeft()), (float)top, width, height);
            top += height + Spacing;
        }
    }

    private float WidthOf(LayoutChild member, float room) =>
        Fill ? member.SetWidth ?? room
        : member.CanNarrow ? Math.Min(member.WantedWidth, room)
        : member.WantedWidth;
}
