/*
 * Builds small pages of coloured boxes and checks the pixels that come out, along with redrawing,
 * picture decoding and scaled copies. A test makes a page, changes objects on it and reads colours
 * through the host, with positions measured from the bottom left corner and black where nothing is
 * drawn. RedAndBlue supplies a picture whose halves tell which part of it landed where. Tests that
 * depend on a sequence of frames call Step and Draw themselves.
 */
using System.Numerics;
using SkiaSharp;
using Stage.Drawing;
using Stage.Objects;
using Tests.Support;
using static Stage.Tests.Boxes;

namespace Stage.Tests.Drawing;

public sealed class DrawingTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Errors are not asserted here, because the test of broken pictures causes some on purpose.
    /// </summary>
    public void Dispose() => host.Dispose();

    [Fact]
    public void Sorting_order_masks_groups_and_outlines_decide_the_pixels()
    {
        Page(
            Box("Raised", 0, 0, 50, 50, SKColors.Red).With(new Canvas { OverrideSorting = true, SortingOrder = 1 }),
            Box("Later", 0, 0, 100, 100, SKColors.Blue),
            Box("Window", 200, 0, 50, 50).With(new Mask()).With(Box("Wide", 0, 0, 100, 50, SKColors.Lime)),
            Box("Faded", 400, 0, 50, 50).With(new Group { Alpha = 0.2f }),
            Box("Edged", 500, 0, 50, 50).With(new Outline { Color = SKColors.Red, Distance = new(5) }));

        // Red at 25 shows the raised canvas over its later sibling, and black at 275 shows the
        // wide child cut off at the mask's edge, 250. An alpha of 0.2 over black gives 0.2 * 255 =
        // 51. At 497, three units left of the box, the outline of 5 is seen.
        Assert.Equal(
            [SKColors.Red, SKColors.Blue, SKColors.Lime, SKColors.Black, new SKColor(51, 51, 51), SKColors.Red, SKColors.White],
            new[] { 25, 75, 225, 275, 425, 497, 525 }.Select(x => host.PixelAt(new(x, 25))));
    }

    [Fact]
    public void A_canvas_that_covers_the_screen_leaves_its_small_parent_and_lies_over_what_follows_until_the_parent_goes()
    {
        var cover = new StageObject("Cover").With(
            new Canvas { CoversScreen = true, OverrideSorting = true, SortingOrder = 1 }, new Image { Color = SKColors.Red });
        // The bar follows the panel and covers (25, 25), while the panel does not reach it. Red
        // there needs both the full-screen size and the raised order.
        var panel = Page(Box("Panel", 100, 100, 50, 50).With(cover), Box("Bar", 0, 0, 400, 50, SKColors.Blue)).Child("Panel");

        Assert.Equal(SKColors.Red, host.PixelAt(new(25, 25)));
        Assert.Equal(SKColors.Red, host.PixelAt(new(host.ScreenSize.Width - 5, host.ScreenSize.Height - 5)));
        Assert.Same(cover, Stage.Input.Pointer.HitTest(new(25, 25)));

        panel.Active = false;
        Assert.Equal(SKColors.Blue, host.PixelAt(new(25, 25)));
    }

    [Theory]
    [InlineData(FillKind.Horizontal, 10, 50, 40, 50)]
    [InlineData(FillKind.Radial, 75, 75, 75, 25)]
    public void A_quarter_fill_shows_a_quarter(FillKind kind, float inX, float inY, float outX, float outY)
    {
        // The horizontal fill covers x 0 to 25, so 10 is inside and 40 outside. The radial one
        // covers the upper right quarter and leaves the lower right empty.
        var image = Page(Box("Bar", 0, 0, 100, 100)).Child<Image>("Bar");
        (image.FillKind, image.FillAmount) = (kind, 0.25f);

        Assert.Equal(SKColors.White, host.PixelAt(new(inX, inY)));
        Assert.Equal(SKColors.Black, host.PixelAt(new(outX, outY)));
    }

    [Fact]
    public void Only_what_changed_is_drawn_and_the_result_is_that_of_drawing_everything()
    {
        host.Resize(200, 200);
        using var picture = RedAndBlue();
        // The fixed seed makes the same run of changes each time on a given runtime, so a failure
        // can be repeated.
        var random = new Random(1);
        // Next gives no negative number, so the top bit is clear and these colours are at most
        // half opaque. Boxes below show through and must be redrawn properly too.
        StageObject[] boxes = [.. Enumerable.Range(0, 6).Select(n => Box("Box", n * 25, n * 25, 40, 40, new((uint)random.Next())))];
        boxes[0].Require<Image>().Picture = picture;
        Action<StageObject>[] changes =
        [
            box => box.Rect.Position = new(random.Next(180), random.Next(180)),
            box => box.Rect.Scale = new(random.Next(1, 4)),
            box => box.Active = !box.Active,
            box => box.BringToFront(),
            box => box.GetOrAdd<Group>().Alpha = random.Next(3) / 2f,
            box => box.GetOrAdd<Shadow>().Distance = new(random.Next(9)),
            box => box.Require<Image>().Color = new((uint)random.Next() | 0xFF000000),
        ];
        Page(boxes);
        for (var round = 0; round < 200; round++)
        {
            changes[random.Next(changes.Length)](boxes[random.Next(boxes.Length)]);
            host.Draw();
            host.Draw();
            // Two draws may still have work to do after a change; the third must find nothing left
            // and report an empty area.
            Assert.True(host.Draw().IsEmpty);

            using var whole = Screen.Capture();
            using var pixels = whole.Pixels.PeekPixels();
            // A grid of 20 by 20 points, 10 apart. Captured rows count from the top and PixelAt
            // from the bottom, hence 200 - Y; the added 1 keeps that from being 200, just off the
            // screen.
            var samples = Enumerable.Range(0, 400).Select(n => (X: n % 20 * 10, Y: (n / 20 * 10) + 1));
            Assert.All(samples, at => Assert.Equal(pixels.GetPixelColor(at.X, at.Y), host.PixelAt(new(at.X, 200 - at.Y))));
        }
    }

    [Theory]
    [InlineData(ImageFit.Stretch, 0xFFFF0000)]
    [InlineData(ImageFit.Cover, 0xFFFF0000)]
    [InlineData(ImageFit.Contain, 0xFF000000)]
    public void A_picture_survives_encoding_and_fits_its_box(ImageFit fit, uint bottomLeft)
    {
        // The picture is 40 by 20 in a box of 100 by 100. Contain scales it to 100 by 50 and
        // leaves bands of 25 above and below, so (5, 5) is black. Cover scales it to 200 by 100
        // and cuts 50 off both sides, which keeps red on the left and blue on the right.
        using var original = RedAndBlue();
        using var picture = Picture.Decode(original.EncodePng());
        var image = Page(Box("Cover", 0, 0, 100, 100)).Child<Image>("Cover");
        (image.Picture, image.Fit) = (picture, fit);

        Assert.Equal(SKColors.Blue, host.PixelAt(new(90, 50)));
        Assert.Equal(new SKColor(bottomLeft), host.PixelAt(new Vector2(5)));
    }

    [Fact]
    public void A_picture_is_copied_at_its_drawn_size_only_once_that_size_holds()
    {
        using var picture = RedAndBlue();
        var image = Page(Box("Zooming", 0, 0, 80, 40)).Child<Image>("Zooming");
        image.Picture = picture;

        // As in a slow zoom, the size in whole pixels changes in every other frame.
        for (var frame = 0; frame < 20; frame++)
        {
            // The width goes from 80 to 89, each value held for two frames, which must be too
            // short for a copy to be made.
            image.Object.Rect.Pin(Vector2.Zero, Vector2.Zero, new(80 + (frame / 2), 40));
            host.Step();
            host.Draw();
        }

        Assert.Equal(0, ScaledPictures.BytesHeld);

        for (var frame = 0; frame < 10; frame++)
        {
            // The size now holds at 89 by 40, while the colour changes so that there is something
            // to draw in each frame. The last frame, 9, is odd and ends on full white, which
            // leaves the blue checked below untinted.
            image.Color = frame % 2 == 1 ? SKColors.White : SKColors.White.WithAlpha(254);
            host.Step();
            host.Draw();
        }

        // One copy at four bytes a pixel, 14,240 bytes; copies of other sizes would raise the sum.
        Assert.Equal(4 * 89 * 40, ScaledPictures.BytesHeld);
        Assert.Equal(SKColors.Blue, host.PixelAt(new(80, 20)));
    }

    [Fact]
    public void Broken_and_absurd_pictures_give_an_error_and_no_picture()
    {
        using var picture = RedAndBlue();
        byte[] hugeGif = [.. "GIF89a"u8, 0, 125, 0, 125, 0, 0, 0, 0x2C, 0, 0, 0, 0, 1, 0, 1, 0, 0x80, 0, 0, 0, 9, 9, 9, 2, 2, 0x44, 1, 0, 0x3B];
        // Nothing at all, plain text, a PNG without its last 30 bytes, and an image with an absurd
        // size. The last stays last, because its message is looked up as the final error.
        byte[][] inputs = [[], "not a picture"u8.ToArray(), picture.EncodePng()[..^30], hugeGif];

        Assert.All(inputs, input => Assert.Null(Picture.Decode(input)));
        Assert.Equal(inputs.Length, host.Errors.Count);
        Assert.Contains("32000 by 32000", host.Errors[^1]);
    }

    private static Picture RedAndBlue()
    {
        using var surface = SKSurface.Create(Picture.Format(40, 20));
        surface.Canvas.Clear(SKColors.Red);
        // Clear keeps to the clip, so the second one paints only the right half blue.
        surface.Canvas.ClipRect(new SKRect(20, 0, 40, 20));
        surface.Canvas.Clear(SKColors.Blue);
        return new Picture(surface.Snapshot());
    }
}
