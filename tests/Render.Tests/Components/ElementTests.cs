using System.Numerics;
using SkiaSharp;
using Stage.Drawing;
using Tests.Support.Stories;
using static Tests.Support.Stories.Story;

namespace Render.Tests.Components;

public class ElementTests
{
    [Theory]
    [InlineData("", 550, 450)]
    [InlineData("anchor: [1, 1]", 450, 350)]
    [InlineData("flipX: true", 450, 450)]
    [InlineData("flipY: true", 550, 350)]
    [InlineData("angle: 90", 450, 450)]
    public void A_picture_lies_where_its_anchor_flips_and_angle_put_it(string style, int left, int top)
    {
        var picture = Image("a", "red.png").At(500, 400, 100, 100).With($"style: {{{style}}}");
        using var play = Game(Scene(picture).Staying()).Picture("red.png", SKColors.Red).Play();

        (int Left, int Top)[] quarters = [(450, 350), (550, 350), (450, 450), (550, 450)];
        Assert.Equal([(left, top)], quarters.Where(point => play.ColorAt(point.Left, point.Top) == SKColors.Red));
    }

    [Fact]
    public void A_background_without_a_size_covers_the_stage_and_a_missing_picture_covers_nothing()
    {
        using var play = Play(Scene(Blue(), Image("a", "gone.png")).Staying());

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

        play.Host.MoveTo(shown.Rect.ToScreen(new Vector2(150, -40)));
        play.Host.Press();
        Assert.Equal(0.3f, shown.Require<Group>().Alpha);
        play.Host.Release();

        Assert.Equal((1f, "Gone"), (shown.Require<Group>().Alpha, play.TextOf("b")));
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

        Assert.Equal(("yes", SKColors.Blue), (play.Read("hit"), play.ColorAt(200, 200)));
    }

    [Fact]
    public void A_picture_that_replaces_a_backgrounds_colour_is_not_tinted_by_it()
    {
        var scene = Scene(Blue()).Mounted(Change("bg", "url: 'red.png'"));
        using var play = Game(scene.Staying()).Picture("red.png", SKColors.Red).Play();

        Assert.Equal(SKColors.Red, play.ColorAt(900, 500));
    }

    private static ElementDraft Blue() => Element("bg", "bg").With("style: { backgroundColor: '#0000ff' }");
}
