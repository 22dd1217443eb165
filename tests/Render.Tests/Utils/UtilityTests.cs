using Newtonsoft.Json.Linq;
using Render.Models;
using Render.Utils;

namespace Render.Tests.Utils;

public class UtilityTests
{
    [Theory]
    [InlineData("-3.75rem", -3, -3.75f)]
    [InlineData("--5", -5, -5)]
    [InlineData(".5", 5, 5)]
    [InlineData("9999999999", 0, 9999999999f)]
    [InlineData(null, 0, 0)]
    public void The_first_number_of_a_text_counts(string? text, int whole, float withFraction) =>
        Assert.Equal((whole, withFraction), (Number.FromString(text), Float.FromString(text)));

    [Theory]
    [InlineData("#abc", "#AABBCCFF")]
    [InlineData("#ABC", "#00000000")]
    [InlineData("#GGGGGG", "#000000FF")]
    [InlineData("rgba(255, 0, 0, 0.5)", "#FF000080")]
    [InlineData("rgba(255,0,0,.5)", "#FF000080")]
    [InlineData("rgba(9,9,9,0)", "#00000000")]
    public void Colours_are_read_as_games_expect(string text, string hex) => Assert.Equal(hex, Color.ToRGBAHex(text));

    [Fact]
    public void Paths_and_filters_find_values_whatever_they_hold()
    {
        var document = JSON.Parse("""{ list: [{ name: "it's", n: 2.5 }, { name: 'b', n: 3 }] }""");
        var list = JSON.JArrayGet(document, "list");

        Assert.Equal(2, JSON.IntGet(document, "list.0.n"));
        Assert.Equal("b", JSON.Get(list, "1.name").ToText());
        Assert.Single(JSON.Filter(list, new JObject { ["name"] = "it's" }));
        Assert.Null(JSON.Find(list, new JObject { ["n"] = "3" }));
    }

    [Fact]
    public void A_games_font_ends_with_the_game()
    {
        var game = new Game(GameJson.Parse<Root>(
            "{ app: { meta: { render: { textFontFamily: [{ lang: 'zh-TW', value: 'NanumSquareNeo-Variable' }] } } } }"));
        Assert.Equal("NanumSquareNeo-Variable", Font.GetFontFamily("zh_tw"));

        game.Destroy();
        Assert.Equal("NotoSansCJKtc-Medium", Font.GetFontFamily("zh_tw"));
    }
}
