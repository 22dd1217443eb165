/*
 * Checks where pictures, buttons and backgrounds appear, what size and colour they take and how
 * they answer the pointer. Each test builds a small scene, plays it in a headless game and then
 * reads a pixel with ColorAt, a property of the element's stage object, or a variable that a job
 * has written. Variables start at 'no' so that a job that ran can be told from one that did not.
 */
using System.Numerics;
using SkiaSharp;
using Stage.Drawing;
using Stage.Layout;
using Stage.Text;
using Tests.Support.Stories;
using static Tests.Support.Stories.Story;

namespace Render.Tests.Components;

public class ElementTests
{
    /// <summary>
    /// The point (500, 400) stays fixed while the picture, 100 by 100, falls into one of the four
    /// squares around it. Without a style it lies to the right and below, with its middle at (550,
    /// 450); a flip mirrors it across the point and an angle of 90 turns it clockwise to the left.
    /// The vertical anchor 0.75 places it like 0: a shift of 75 would cover 325 to 425 and hit
    /// (450, 350) instead.
    /// </summary>
    [Theory]
    [InlineData("", 550, 450)]
    [InlineData("anchor: [1, 1]", 450, 350)]
    [InlineData("anchor: [1, 0.75]", 450, 450)]
    [InlineData("flipX: true", 450, 450)]
    [InlineData("flipY: true", 550, 350)]
    [InlineData("angle: 90", 450, 450)]
    public void A_picture_lies_where_its_anchor_flips_and_angle_put_it(string style, int left, int top)
    {
        var picture = Image("a", "red.png").At(500, 400, 100, 100).With($"style: {{{style}}}");
        using var play = Game(Scene(picture).Staying()).Picture("red.png", SKColors.Red).Play();

        (int Left, int Top)[] quarters = [(450, 350), (550, 350), (450, 450), (550, 450)];
        // The points are the middles of the four squares, and exactly one may be red, so a picture
        // that spills into a second square fails too.
        Assert.Equal([(left, top)], quarters.Where(point => play.ColorAt(point.Left, point.Top) == SKColors.Red));
    }

    [Fact]
    public void A_background_without_a_size_covers_the_stage_and_a_missing_picture_covers_nothing()
    {
        using var play = Play(Scene(Blue(), Image("a", "gone.png")).Staying());

        // The outer points lie near opposite corners of the stage, the middle one where the
        // missing picture would stand.
        SKColor[] seen = [play.ColorAt(5, 5), play.ColorAt(200, 200), play.ColorAt(1915, 1075)];
        Assert.All(seen, color => Assert.Equal(SKColors.Blue, color));
    }

    [Fact]
    public void A_button_takes_its_pictures_size_dims_while_pressed_and_runs_its_jobs()
    {
        var button = Element("btn", "b").With("url: 'b.png', text: 'Go', style: { left: 100, top: 100, textAlign: 'center' }");
        var scene = Scene(button.OnClick(Change("b", "text: 'Gone'")));
        using var play = Game(scene.Staying()).Picture("b.png", SKColors.Red, 300, 80).Play();
        var shown = play.Element("b").GetGameObject();
        Assert.Equal(new Vector2(300, 80), shown.Rect.Size);

        // Coordinates within the button start at its upper left corner with y upwards, so (150,
        // -40) is the middle of 300 by 80.
        play.Host.MoveTo(shown.Rect.ToScreen(new Vector2(150, -40)));
        play.Host.Press();
        Assert.Equal(0.3f, shown.Require<Group>().Alpha);
        play.Host.Release();

        Assert.Equal((1f, "Gone"), (shown.Require<Group>().Alpha, play.TextOf("b")));
    }

    [Fact]
    public void A_picture_without_a_size_takes_none_from_its_file()
    {
        var picture = Element("img", "a").With("url: 'red.png', style: { left: 100, top: 100 }");
        using var play = Game(Scene(picture).Staying()).Picture("red.png", SKColors.Red).Play();

        // Unlike a button, a picture stays at zero size even though its file was found, so nothing
        // of it is drawn.
        Assert.Equal(Vector2.Zero, play.Element("a").GetGameObject().Rect.Size);
        Assert.NotEqual(SKColors.Red, play.ColorAt(105, 105));
    }

    [Theory]
    [InlineData("", Alignment.Left)]
    [InlineData("textAlign: 'right'", Alignment.Right)]
    [InlineData("textAlign: 'upperright'", Alignment.TopRight)]
    public void A_buttons_caption_lies_along_its_middle_unless_its_alignment_names_an_edge(string style, Alignment caption)
    {
        var button = Element("btn", "b").With($"url: 'b.png', text: 'Go', style: {{ left: 100, top: 100, {style} }}");
        using var play = Game(Scene(button).Staying()).Picture("b.png", SKColors.Red, 300, 80).Play();

        Assert.Equal(caption, play.Element("b").GetGameObject().GetInChildren<Label>()!.Alignment);
    }

    [Fact]
    public void A_press_and_a_release_run_their_own_jobs_and_moving_the_pointer_runs_none()
    {
        var spot = Button("spot").On("pointerdown", Write("down", "yes")).On("pointerup", Write("up", "yes"))
            .On("pointermove", Write("moved", "yes"));
        using var play = Game(Scene(spot).Staying()).Variable("down", "no").Variable("up", "no").Variable("moved", "no").Play();
        var shown = play.Element("spot").GetGameObject();

        play.Host.MoveTo(shown);
        play.Host.Press();
        // Read between press and release, since afterwards it could no longer be told which of the
        // two had started the pointerup job.
        Assert.Equal(("yes", "no"), (play.Read("down"), play.Read("up")));
        // The move is small enough to stay on the button, so the release still reaches it.
        play.Host.MoveTo(shown.Rect.ToScreen(new Vector2(20, -20)));
        play.Host.Release();

        Assert.Equal(("yes", "no"), (play.Read("up"), play.Read("moved")));
    }

    [Theory]
    [InlineData("btn")]
    [InlineData("img")]
    [InlineData("animation")]
    public void An_element_without_a_picture_is_a_transparent_place_to_click(string kind)
    {
        var spot = Element(kind, "spot").At(100, 100, 200, 200).OnClick(Write("hit", "yes"));
        using var play = Game(Scene(Blue(), spot).Staying()).Variable("hit", "no").Play();

        play.Click("spot");

        // Blue at the middle of the element shows that it draws nothing over the background,
        // though it lies in front of it and takes the click.
        Assert.Equal(("yes", SKColors.Blue), (play.Read("hit"), play.ColorAt(200, 200)));
    }

    [Fact]
    public void A_picture_that_replaces_a_backgrounds_colour_is_not_tinted_by_it()
    {
        var scene = Scene(Blue()).Mounted(Change("bg", "url: 'red.png'"));
        using var play = Game(scene.Staying()).Picture("red.png", SKColors.Red).Play();

        // A tint left over from the blue would change the picture's colour, so only pure red
        // passes.
        Assert.Equal(SKColors.Red, play.ColorAt(900, 500));
    }

    /// <summary>
    /// Has neither a picture nor a size; its id 'bg' is what a job must name to change it.
    /// </summary>
    private static ElementDraft Blue() => Element("bg", "bg").With("style: { backgroundColor: '#0000ff' }");
}
