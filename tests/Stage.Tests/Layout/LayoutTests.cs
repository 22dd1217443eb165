/*
 * Checks the layout engine by the sizes and pixels it arrives at. The tests build small trees of
 * boxes, put them on a page and, except for the one on rotation, let the headless host run a step
 * before comparing bounds. Boxes are placed with y running upwards, while PixelBounds counts y
 * downwards from the top, so on a screen 1080 high a box at y 0 ends at pixel 1080.
 */
using System.Numerics;
using SkiaSharp;
using Stage.Drawing;
using Stage.Layout;
using Stage.Objects;
using Tests.Support;
using static Stage.Tests.Boxes;

namespace Stage.Tests.Layout;

public sealed class LayoutTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Anchors_follow_a_scaled_canvas_as_the_screen_changes()
    {
        var (centred, stretched) = (new StageObject("Centred"), new StageObject("Stretched"));
        stretched.Rect.Stretch(left: 10, top: 20, right: 30, bottom: 40);
        Page(centred, stretched).With(new CanvasScaler { ReferenceSize = new(1920, 1080) });

        host.Resize(960, 600);
        host.Step();

        // 960 of 1920 gives a scale of 0.5, so a box of 100 becomes 50 pixels around the centre
        // (480, 300), and the four margins are halved.
        Assert.Equal(new SKRect(455, 275, 505, 325), centred.Rect.PixelBounds);
        Assert.Equal(new SKRect(5, 10, 945, 580), stretched.Rect.PixelBounds);
    }

    [Fact]
    public void Rotation_is_anticlockwise_about_the_pivot_with_y_upwards()
    {
        var arm = Box("Arm", 500, 500, 100, 10);
        Page(arm);
        (arm.Rect.Rotation, arm.Rect.Scale) = (90, new(2, 1));

        // The scale doubles the 100 along the arm and the turn points it up, 200 above the pivot.
        // The thickness of 10 then covers x 490 to 500, so (495, 690) is inside, while (550, 505)
        // lies only in the unturned box.
        Assert.Equal(new Vector2(500, 700), arm.Rect.ToScreen(new(100, 0)));
        Assert.True(arm.Rect.Contains(new(495, 690)));
        Assert.False(arm.Rect.Contains(new(550, 505)));
    }

    [Fact]
    public void A_fitted_column_grows_with_its_active_children()
    {
        var column = Box("Column", 0, 0, 200, 0)
            .With(new ColumnLayout { Padding = new(10), Spacing = 5 }, new SizeFitter { Vertical = true })
            .With(Box("A", 0, 0, 1, 30), Box("B", 0, 0, 1, 40).Hidden(), Box("C", 0, 0, 1, 50));
        Page(column);
        host.Step();
        Assert.Equal(new SKRect(10, 1020, 190, 1070), column.Child("C").Rect.PixelBounds);
        // 10 + 30 + 5 + 50 + 10: the hidden B takes neither height nor spacing, and showing it
        // adds 40 + 5.
        Assert.Equal(105, column.Rect.Height);

        column.Child("B").Active = true;
        host.Step();

        Assert.Equal(150, column.Rect.Height);
    }

    [Fact]
    public void The_last_of_ten_thousand_children_ends_where_the_fitted_column_does()
    {
        var column = Box("Column", 0, 0, 200, 0)
            .With(new ColumnLayout { Spacing = 20.1f }, new SizeFitter { Vertical = true })
            .With([.. Enumerable.Range(0, 10_000).Select(index => Box($"Card{index}", 0, 0, 1, 407.3f))]);
        Page(column);
        host.Step();

        var (top, bottom) = (column.Rect.PixelBounds.Top, column.Child("Card9999").Rect.PixelBounds.Bottom);
        // The column is about 4,273,980 high, where neighbouring floats are 0.5 apart, so rounding
        // card after card could drift far beyond the 1 allowed.
        Assert.InRange(bottom - top, column.Rect.Height - 1, column.Rect.Height + 1);
    }

    // A place taken from a card shows whether a pass placed that card again.
    [Theory]
    [InlineData("a card of the left list grows", true, false, 10)]
    [InlineData("the lists' parent narrows", true, true, 0)]
    public void A_change_lays_out_again_only_what_it_can_move(string change, bool leftPlacedAgain, bool rightPlacedAgain, float leftDrop)
    {
        var lists = Box("Lists", 0, 0, 400, 1000).With(new RowLayout { Fill = true })
            .With(List("Left"), List("Right"));
        Page(lists);
        host.Step();
        var (left, right) = (lists.Child("Left/Card9").Rect, lists.Child("Right/Card9").Rect);
        var (leftTop, rightTop) = (left.PixelBounds.Top, right.PixelBounds.Top);
        left.Placement = right.Placement = null;

        // The case's text picks the change, so a reworded case has to keep its first words.
        if (change.StartsWith("a card", StringComparison.Ordinal))
        {
            lists.Child("Left/Card0").Require<LayoutItem>().Height = 60;
        }
        else
        {
            lists.Rect.Width = 300;
        }

        host.Step();

        Assert.Equal((leftPlacedAgain, rightPlacedAgain), (left.Placement is not null, right.Placement is not null));
        // Card0 grows from 50 to 60 and pushes Card9 down by 10; a narrower parent leaves the
        // heights alone.
        Assert.Equal(leftTop + leftDrop, left.PixelBounds.Top);
        if (rightPlacedAgain)
        {
            Assert.Equal(rightTop, right.PixelBounds.Top);
        }

        static StageObject List(string name) =>
            new StageObject(name).With(new ColumnLayout(), new LayoutItem { Grow = 1 })
                .With([.. Enumerable.Range(0, 10).Select(index => new StageObject($"Card{index}").With(new LayoutItem { Height = 50 }))]);
    }

    [Fact]
    public void A_row_shares_out_spare_room_and_a_grid_wraps()
    {
        var row = Box("Row", 0, 0, 300, 50).With(new RowLayout { Spacing = 10 })
            .With(Box("Icon", 0, 0, 50, 50), Box("Title", 0, 0, 0, 50).With(new LayoutItem { Grow = 1 }));
        var grid = Box("Grid", 0, 880, 250, 200).With(new GridLayout { CellSize = new(100, 60), Spacing = new(10) })
            .With(new StageObject("A"), new StageObject("B"), new StageObject("C"));
        Page(row, grid);

        host.Step();

        Assert.Equal(new SKRect(60, 1030, 300, 1080), row.Child("Title").Rect.PixelBounds);
        // Two cells and a gap take 210 of 250 and a third would need 320, so C starts a second
        // row, 60 + 10 below the top.
        Assert.Equal(new SKRect(0, 70, 100, 130), grid.Child("C").Rect.PixelBounds);
    }
}
