/*
 * Checks that a scrolled list draws, steps and lays out only what it must, by counting calls in
 * small probe components. The constructor builds 300 rows of 40 units, 12,000 in all, inside a
 * view 400 high, and steps once so that layout has run before a test begins. Tests then move the
 * view by wheel or by setting its offset, step the host so that rows are sorted into near and far,
 * and draw when pixels or draw counts are wanted. The probes' counters only grow, so tests compare
 * a reading taken before a move with one taken after it.
 */
using System.Numerics;
using SkiaSharp;
using Stage.Controls;
using Stage.Drawing;
using Stage.Input;
using Stage.Layout;
using Stage.Objects;
using Stage.Text;
using Tests.Support;

namespace Stage.Tests.Controls;

/// <summary>A scrolled list of many rows costs what the rows in view cost, however long it grows.</summary>
public sealed class LongListTests : IDisposable
{
    private const int RowHeight = 40;

    private readonly HeadlessHost host = new();
    private readonly Sheet sheet = new();
    /// <summary>
    /// Rows and swatches are kept in list order, so an index here is also the number in the row's
    /// name.
    /// </summary>
    private readonly List<Row> rows = [];
    private readonly List<Swatch> swatches = [];
    private readonly ScrollView view;

    public LongListTests()
    {
        // The fitter takes the content's height from the rows, which is why it is pinned with a
        // height of 0. It is pinned by its top left corner, so it grows downwards.
        var content = new StageObject("Content").With(new ColumnLayout(), new SizeFitter { Vertical = true });
        content.Rect.Pin(Vector2.UnitY, Vector2.Zero, new Vector2(300, 0));
        for (var index = 0; index < 300; index++)
        {
            var (row, swatch) = (new Row(), new Swatch { Color = Shade(index) });
            rows.Add(row);
            swatches.Add(swatch);
            content.AddChild(new StageObject($"Row {index}").With(swatch, new Button(), row, new LayoutItem { Height = RowHeight }));
        }

        // One wheel notch moves ten rows, or 400 units, which is exactly the height of the view.
        view = sheet.Put(new ScrollView { Content = content, WheelStep = RowHeight * 10 }, y: 100, height: 400, child: content);
        host.Step();
    }

    public void Dispose()
    {
        var errors = host.Errors;
        host.Dispose();
        Assert.Empty(errors);
    }

    [Fact]
    public void Rows_far_from_the_view_are_not_drawn_nor_stepped_until_they_come_near_again()
    {
        host.MoveTo(new Vector2(200, 300));
        // Fifteen notches lead to about 6,000, far from both ends, and the later single notch to
        // about 6,400.
        host.Wheel(-15);
        host.Advance(2000);
        host.Draw();
        // ToList takes the counts now. A lazy query would read the live counters later, and the
        // comparison would find no difference.
        var looked = swatches.Select(swatch => swatch.Measured).ToList();
        host.Wheel(-1);
        host.Advance(1000);
        host.Draw();
        Assert.InRange(view.Offset.Y, 5000, 7500);
        Assert.Equal(looked[0], swatches[0].Measured);
        // One notch brings about ten new rows into view. The upper bound of 30 catches a list that
        // looks at all 300 again.
        Assert.InRange(swatches.Where((swatch, index) => swatch.Measured > looked[index]).Count(), 10, 30);

        // The first row rests while it is far, and steps again once it is back.
        var restingFrames = rows[0].Frames;
        host.Advance(1000);
        Assert.Equal((true, restingFrames), (rows[0].WasFar, rows[0].Frames));
        host.Wheel(30);
        host.Advance(2000);
        host.Draw();
        Assert.True(rows[0].Frames > restingFrames);
        Assert.False(rows[0].Object.IsFarFromView);

        // What shows is drawn as before, and the row under the pointer takes the click.
        var under = Pointer.HitTest(new Vector2(200, 300))!;
        var clicks = 0;
        under.Require<Button>().Clicked += () => clicks++;
        host.Click(new Vector2(200, 300));
        Assert.Equal(1, clicks);
        var index = int.Parse(under.Name["Row ".Length..], System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(Shade(index), host.PixelAt(new Vector2(200, 300)));
    }

    [Fact]
    public void A_rows_text_is_let_go_while_it_rests_far_away_and_draws_the_same_when_it_comes_back()
    {
        // ToList runs the query once. Without it, each later pass over the labels would add
        // another caption to each row.
        var labels = rows.Take(3).Select(row => row.Object.AddChild(new StageObject("Caption")
            .With(new Label { Text = "A long caption that wraps onto its next line", FontSize = 18, Color = SKColors.White })))
            .Select(caption => caption.Require<Label>()).ToList();
        labels.ForEach(label => label.Object.Rect.Stretch());
        host.Step();
        host.Draw();
        var before = Captions();
        // The three plain rows hold only 7 different byte values, so more than 20 means that the
        // soft edges of text are there. Otherwise two blank captures could be equal and prove
        // nothing.
        Assert.True(before.Distinct().Count() > 20, "The captions were not drawn.");
        Assert.All(labels, label => Assert.True(label.IsShaped));

        // An offset of 5,000 is 125 rows away, so the first three rows are well beyond the reach
        // of the view.
        view.Offset = new Vector2(0, 5_000);
        host.Step();
        host.Draw();
        Assert.All(labels, label => Assert.False(label.IsShaped));

        view.Offset = Vector2.Zero;
        host.Step();
        host.Draw();
        Assert.Equal(before, Captions());
        Assert.All(labels, label => Assert.True(label.IsShaped));

        // The left part of each row, where the scroll bar, which shows as the list moves, does not reach.
        byte[] Captions() => [.. labels.SelectMany(label => Pixels(SKRectI.Round(label.Object.Rect.PixelBounds) with { Right = 200 }))];
    }

    // Rows of many heights: what is drawn and what rests are found from the rows' places, and must be what a look at each
    // row's rectangle finds.
    [Theory]
    [InlineData(0)]
    [InlineData(777)]
    [InlineData(5_000)]
    [InlineData(1_000_000)]
    public void The_rows_drawn_and_those_at_rest_are_those_that_each_rows_rectangle_tells(float offset)
    {
        // Heights run from 10 to 99: index 1 gives 47, index 2 gives 84, and index 3 wraps round
        // to 31. With the spacing, a row's place cannot be had by one multiplication. The largest
        // offset lies beyond the end of all 400 rows.
        var content = new StageObject("Uneven").With(new ColumnLayout { Spacing = 3 }, new SizeFitter { Vertical = true });
        content.Rect.Pin(Vector2.UnitY, Vector2.Zero, new Vector2(200, 0));
        var uneven = Enumerable.Range(0, 400).Select(index => content.AddChild(new StageObject($"Uneven {index}")
            .With(new Shape { Color = SKColors.Orange }, new LayoutItem { Height = 10 + (index * 37 % 90) }))).ToList();
        var list = sheet.Put(new ScrollView { Content = content }, x: 500, y: 200, width: 200, height: 300, child: content);
        host.Step();

        list.Offset = new Vector2(0, offset);
        host.Step();
        host.Draw();

        var window = SKRect.Intersect(list.Object.Rect.PixelBounds, SKRect.Create(Screen.Width, Screen.Height));
        // A row counts as near up to one whole view above, below or to either side, so the band
        // tested here is three views high.
        var reach = SKRect.Inflate(window, window.Width, window.Height);
        // The display list also holds the fixture's own list, so it is cut down to the uneven rows
        // first.
        var drawn = DisplayList.Items.Select(item => item.Graphic.Object).Where(uneven.Contains).ToList();
        // The sequences are compared in order, so the rows must also be drawn from first to last.
        // The 2 added around each row lets one just outside the edge count as drawn.
        Assert.Equal(uneven.Where(row => SKRect.Inflate(row.Rect.PixelBounds, 2, 2).IntersectsWith(window)), drawn);
        Assert.Equal(uneven.Select(row => !row.Rect.PixelBounds.IntersectsWith(reach)), uneven.Select(row => row.IsFarFromView));
        // Makes sure that the comparison above was not met by a list in which nothing rests.
        Assert.Contains(uneven, row => row.IsFarFromView);
    }

    [Fact]
    public void A_cell_far_along_a_strip_stays_at_rest_when_the_row_that_holds_the_strip_comes_back_near()
    {
        // A sideways list of 50 cells, 5,000 units long, inside the first row. A cell can thus be
        // far along the strip or far because its row is.
        var strip = new StageObject("Strip").With(new RowLayout(), new SizeFitter { Horizontal = true });
        strip.Rect.Pin(Vector2.UnitY, Vector2.Zero, new Vector2(0, RowHeight));
        var cells = Enumerable.Range(0, 50).Select(index => new Row()).ToList();
        foreach (var (index, cell) in cells.Index())
        {
            strip.AddChild(new StageObject($"Cell {index}").With(cell, new LayoutItem { Width = 100 }));
        }

        var along = new ScrollView { Content = strip, Horizontal = true, Vertical = false };
        var stripView = new StageObject("StripView", strip).With(new Mask(), along);
        stripView.Rect.Stretch();
        rows[0].Object.AddChild(stripView);
        host.Step();
        along.Offset = new Vector2(4_000, 0);
        host.Step();
        Assert.True(cells[0].WasFar);

        // Sends the whole first row away and back. Its return must wake the cells near the strip's
        // own view, not all of them.
        view.Offset = new Vector2(0, 5_000);
        host.Step();
        view.Offset = Vector2.Zero;
        // The extra steps let the return settle before the counts are read.
        host.Step(3);
        var (resting, stepping) = (cells[0].Frames, cells[45].Frames);
        host.Step(3);

        // The strip still stands at 4,000, so Cell 0 is far behind while Cell 45, at 4,500, is
        // near enough to step.
        Assert.Equal(resting, cells[0].Frames);
        Assert.True(cells[45].Frames > stepping);
    }

    [Fact]
    public void A_look_switched_on_and_off_as_the_pointer_passes_lays_nothing_out_again()
    {
        var measured = new Measured();
        // The probe is the last member of the column, below the 300 rows, so whatever grows above
        // it must move it.
        var last = view.Content!.AddChild(new StageObject("Measured").With(measured));
        var veil = rows[3].Object.Add(new Shape { Color = SKColors.Red, Enabled = false });
        host.Step();
        var (before, top) = (measured.Count, last.Rect.LocalPosition.Y);

        veil.Enabled = true;
        host.Step();
        veil.Enabled = false;
        host.Step();
        Assert.Equal(before, measured.Count);

        // A row that grows moves what lies below it, which need not be measured again for that.
        rows[3].Object.Require<LayoutItem>().Height = RowHeight * 2;
        host.Step();
        // The row grows from 40 to 80, and y points upwards, so the last member's position falls
        // by 40.
        Assert.Equal(top - RowHeight, last.Rect.LocalPosition.Y);
    }

    private byte[] Pixels(SKRectI area)
    {
        using var part = new SKBitmap();
        // ExtractSubset returns false when the area lies outside the frame, which fails here
        // instead of giving an empty comparison.
        Assert.True(host.Frame.ExtractSubset(part, area));
        // Pixels go row by row from the top, three bytes each with alpha left out, so two captures
        // of the same area can be compared directly.
        return [.. Enumerable.Range(0, area.Height).SelectMany(y => Enumerable.Range(0, area.Width).Select(x => part.GetPixel(x, y)))
            .SelectMany(pixel => new[] { pixel.Red, pixel.Green, pixel.Blue })];
    }

    /// <summary>
    /// Colours repeat after 200 rows, but any 200 in a row differ, so neighbours cannot be mistaken
    /// for each other.
    /// </summary>
    private static SKColor Shade(int index) => new((byte)(index % 200), 90, (byte)(255 - (index % 200)));

    private sealed class Swatch : Graphic
    {
        public int Measured { get; private set; }

        protected override SKRect Extent(SKRect bounds)
        {
            // Counts each time the row's extent is asked for, which the tests use as the sign that
            // drawing has looked at the row.
            Measured++;
            return bounds;
        }

        protected override void Draw(in DrawContext context)
        {
            using var paint = new SKPaint { Color = context.Color };
            context.Canvas.DrawRect(context.Bounds, paint);
        }
    }

    private sealed class Row : Component
    {
        public int Frames { get; private set; }

        /// <summary>
        /// Stays true once set, so it tells that the row has been far at some time, not that it is
        /// far now.
        /// </summary>
        public bool WasFar { get; private set; }

        protected override void OnFrame() => Frames++;

        protected override void OnFarFromView() => WasFar = true;
    }

    // Counts how often layout reads the list: its group measures each member whenever it is laid out.
    private sealed class Measured : Component, IMeasurable
    {
        public int Count { get; private set; }

        public float MeasureWidth() => 300;

        public float MeasureHeight(float width)
        {
            // Only heights are counted; asking for the width leaves no trace.
            Count++;
            return RowHeight;
        }
    }
}
