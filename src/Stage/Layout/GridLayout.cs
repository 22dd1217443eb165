/*
 * Gives each child a cell by its index, whatever size the child itself wants. MeasureHeight and
 * Arrange both take their columns from ColumnsIn and their rows from Rows, so the height reported
 * for a width holds the rows placed at that width. Extent turns those counts into units.
 */
using System.Numerics;

namespace Stage.Layout;

/// <summary>Lays children out in rows of equal cells, from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 Spacing { get; set => SetLayout(ref field, value); }

    public Vector2 CellSize { get; set => SetLayout(ref field, value); } = new(100);

    /// <summary>Cells to a row; 0 means as many as fit.</summary>
    public int Columns { get; set => SetLayout(ref field, value); }

    /// <summary>
    /// With no column count set, this asks for a single row of all members.
    /// </summary>
    public override float MeasureWidth() => Padding.Horizontal + Extent(Columns > 0 ? Columns : Members().Length, 0).X;

    public override float MeasureHeight(float width) =>
        Padding.Vertical + Extent(0, Rows(Members().Length, ColumnsIn(width))).Y;

    internal override void Arrange()
    {
        var members = Members();
        var size = Rect.Size;
        var columns = ColumnsIn(size.X);
        // Measured against full columns, so a short last row starts at the block's left edge
        // instead of being aligned by itself.
        var spare = size - new Vector2(Padding.Horizontal, Padding.Vertical) - Extent(columns, Rows(members.Length, columns));
        var first = new Vector2(Padding.Left, Padding.Top) + (spare * new Vector2(Alignment.ShareLeft(), Alignment.ShareAbove()));
        for (var index = 0; index < members.Length; index++)
        {
            var corner = first + (new Vector2(index % columns, index / columns) * (CellSize + Spacing));
            members[index].Place(corner.X, corner.Y, CellSize.X, CellSize.Y);
        }
    }

    /// <summary>
    /// Rounds up: 7 members in 3 columns make (7 + 2) / 3 = 3 rows. ColumnsIn keeps the divisor at
    /// 1 or more.
    /// </summary>
    private static int Rows(int count, int columns) => (count + columns - 1) / columns;

    // The half unit keeps a last cell that fits but for rounding.
    private int ColumnsIn(float width) =>
        Columns > 0 ? Columns : Math.Max(1, (int)((width - Padding.Horizontal + Spacing.X + 0.5f) / (CellSize.X + Spacing.X)));

    private Vector2 Extent(int columns, int rows) =>
        (new Vector2(columns, rows) * CellSize) + new Vector2(Gaps(columns, Spacing.X), Gaps(rows, Spacing.Y));
}
