using System.Numerics;
using SkiaSharp;
using Stage.Drawing;
using Stage.Text;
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
        using var play = Play(Scene(Element("bg", "bg").With("style: { backgroundColor: '#0000ff' }"), Image("a", "gone.png")).Staying());

        Assert.All([play.ColorAt(5, 5), play.ColorAt(200, 200), play.ColorAt(1915, 1075)], color => Assert.Equal(SKColors.Blue, color));
    }

    [Theory]
    [InlineData("  Hello", "\u00A0Hello")]
    [InlineData("${hp} left", "3 left")]
    [InlineData("=1+1", "=1+1")]
    public void A_text_is_filled_in_but_never_calculated(string written, string shown)
    {
        using var play = Game(Scene(Line(written))).Variable("hp", 3).Play();

        Assert.Equal(shown, play.ShownText);
    }

    [Fact]
    public void A_button_takes_its_pictures_size_dims_while_pressed_and_runs_its_jobs()
    {
        var button = Element("btn", "b").With("url: 'b.png', text: 'Go', style: { left: 100, top: 100, textAlign: 'center' }");
        using var play = Game(Scene(button.OnClick(Change("b", "text: 'Gone'"))).Staying()).Picture("b.png", SKColors.Red, 300, 80).Play();
        var shown = play.Element("b").GetGameObject();
        Assert.Equal(new Vector2(300, 80), shown.Rect.Size);

        play.Host.MoveTo(shown.Rect.ToScreen(new Vector2(150, -40)));
        play.Host.Press();
        Assert.Equal(0.3f, shown.Require<Group>().Alpha);
        play.Host.Release();

        Assert.Equal((1f, "Gone"), (shown.Require<Group>().Alpha, play.TextOf("b")));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    public void A_frame_animation_plays_one_pass_more_than_it_repeats_and_rests_on_its_last_frame(int repeat, int passes)
    {
        var animation = Element("animation", "a").At(0, 0, 100, 100)
            .With($"url: 'sheet.png', animation: {{ repeat: {repeat} }}")
            .With("config: { frames: { a: { frame: { x: 0, y: 0, w: 8, h: 16 } }, b: { frame: { x: 8, y: 0, w: 8, h: 16 } } } }")
            .On("eachcomplete", Write("passes", "=${passes}+1"));
        using var play = Game(Scene(animation).Staying()).Variable("passes", 0).Picture("sheet.png", SKColors.Red).Play();

        play.Advance(milliseconds: 3000);

        Assert.Equal(passes.ToString(System.Globalization.CultureInfo.InvariantCulture), play.Read("passes"));
        Assert.Equal(8, play.Element("a").GetGameObject().Require<Image>().Region?.Left);
    }

    [Fact]
    public void The_log_opens_at_its_newest_row_shows_each_row_once_and_scrolls_back_to_its_first()
    {
        var log = Element("gameLog", "log").At(400, 200, 1000, 400)
            .With("gameLogFirst: 8, gameLogOrder: 'desc', gameLogResultOrder: 'asc', contentStyle: { fontSize: 40 }");
        using var play = Play([.. "abcdefghij".Select(letter => Scene(Line($"{letter}"))), Scene(log).Staying()]);
        for (var line = 0; line < 10; line++)
        {
            play.Click();
        }

        play.Element("log").Render();
        var box = play.Element("log").GetGameObject();
        var rows = box.GetAllInChildren<Label>().Where(label => label.Text != "").ToList();
        Assert.Equal("cdefghij", string.Concat(rows.Select(row => row.Text)));
        Assert.Equal((false, true), (IsInView(rows[0]), IsInView(rows[^1])));

        play.Host.Wheel(30);

        Assert.Equal((true, false), (IsInView(rows[0]), IsInView(rows[^1])));

        bool IsInView(Label row) => box.Rect.Contains(row.Rect.ToScreen(Vector2.Zero));
    }
}
