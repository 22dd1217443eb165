/*
 * Checks the helper that turns written scene data into values ready for drawing: props with
 * translations, styles with templates and percentages, group boxes and effect lists. Input is
 * written as loose JSON and parsed by Read. Three tests call the helper directly while a game is
 * running; the group test looks at a played scene instead.
 */
using System.Globalization;
using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Render.Models;
using Render.Scenes;
using static Tests.Support.Stories.Story;
using Props = System.Collections.Generic.Dictionary<string, Newtonsoft.Json.Linq.JToken>;

namespace Render.Tests.Scenes;

public class SceneHelperTests
{
    /// <summary>
    /// The default is an index into the list, so 0 gives a and 1 gives b. Just the first entry has
    /// a translation, so b stays b in both results, and an index outside the list, 5 or -1, gives
    /// an empty text.
    /// </summary>
    private const string Options = "type: 'options', default: 0, list: ['a', 'b'], t: [{ lang: 'en-US', key: 'list.0', value: 'A' }]";
    private const string Greeting = "default: 'hi', t: [{ lang: 'en-US', key: 'default', value: 'HI' }]";

    [Theory]
    [InlineData(Options, "", "'a'", "'A'")]
    [InlineData(Options, "p: 1", "'b'", "'b'")]
    [InlineData(Options, "p: 5", "''", "''")]
    [InlineData(Options, "p: -1", "''", "''")]
    [InlineData(Greeting, "", "'hi'", "'HI'")]
    [InlineData(Greeting, "p: 'yo'", "'yo'", "'yo'")]
    [InlineData(Greeting, "p: null", "'hi'", "'hi'")]
    [InlineData("default: '$x${first}'", "", "'x1'", "'x1'")]
    [InlineData("type: 'array', default: ['a', 'b'], t: [{ lang: 'en-US', key: 'default.1', value: 'B' }]", "", "['a','b']", "['a','B']")]
    [InlineData("", "p: { title: 'old', size: 2 }", "{'title':'old','size':2}", "{'title':'new','size':2}")]
    public void A_prop_resolves_to_a_value_and_its_translation(string declared, string parameters, string value, string translated)
    {
        using var play = Play(Scene());
        // SetProps fills this dictionary with the plain values and returns the translated ones
        // separately. An explicit null falls back to the default hi, but unlike a missing
        // parameter it does not get the translation HI.
        var props = new Props();
        var propsT = KySceneHelper.SetProps(
            props,
            Read<Dictionary<string, Prop>>($"first: {{ default: 1 }}, p: {{ {declared} }}"),
            Read<Props>(parameters),
            [Read<I18nConfig>("lang: 'en-US', key: 'params.p.title', value: 'new'")]);

        // Compact JSON with single quotes matches the way the rows above are written, and keeps
        // text, lists and objects comparable as strings.
        static string Written(JToken token) => token.ToString(Formatting.None).Replace('"', '\'');
        Assert.Equal((value, translated), (Written(props["p"]), Written(propsT!["p"])));
    }

    [Fact]
    public void A_style_gets_its_templates_and_percentages_worked_out_the_same_in_every_culture()
    {
        using var play = Play(Scene());
        var record = Read<Element>("""
            url: '$${w}.png',
            style: { left: '50%', top: '12.5%', width: '$${w}%', height: '=${w}%', angle: '50%', opacity: '=1/2',
                     color: '$${w}', textStrokeColor: '$${w}' }
            """);
        // German writes 12,5 where the data needs 12.5, so a number formatted by the current
        // culture would show up. The old culture is put back before the assertions.
        var outer = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        // Percentages are taken from this size: 50% of 1920 is 960, 12.5% of 100 is 12.5, and with
        // w = 25 the width is 480 and the height 25. The angle keeps its percent sign, and color
        // keeps its template while textStrokeColor has it filled in.
        var element = KySceneHelper.FormatGameObjData(record, new Props { ["w"] = 25 }, new Vector2(1920, 100));
        CultureInfo.CurrentCulture = outer;

        var style = element.Style;
        Assert.Equal(("25.png", "960", "12.5"), (element.Texture, element.X, element.Y));
        Assert.Equal(("480", "25", "50%", "0.5"), (style.Width, style.Height, style.Angle, style.Alpha));
        Assert.Equal(("$${w}", "25"), (style.Color, style.TextStrokeColor));
    }

    [Fact]
    public void A_group_spans_its_members_from_its_own_corner_and_leaves_them_where_they_were()
    {
        using var play = Game(Scene(
                Element("group", "pair").At(100, 50, 1, 1),
                Image("a", "red.png").At(150, 70, 100, 40).Set("groupId", "pair"),
                Image("b", "red.png").At(300, 200, 100, 40).Set("groupId", "pair")))
            .Picture("red.png", SkiaSharp.SKColors.Red)
            .Play();

        // Left and Top hold the centre. The members reach to 400 and 240, so from the corner (100,
        // 50) the box is 300 by 190 and its centre is 100 + 150 = 250 and 50 + 95 = 145.
        var box = play.Element("pair").GetConfig().Style;
        Assert.Equal(("250", "145", "300", "190"), (box.Left, box.Top, box.Width, box.Height));
        Assert.Equal((255, 255, 0), (play.ColorAt(152, 72).Red, play.ColorAt(398, 238).Red, play.ColorAt(148, 72).Red));
    }

    [Fact]
    public void Effect_packs_are_expanded_and_dry_runs_left_out()
    {
        using var play = Game(Scene())
            .With("app: { packs: [{ _cid: 'p', type: 'effects', effects: [{ name: 'first' }] }, { _cid: 'p', type: 'effects', effects: [{ name: 'last' }] }] }")
            .Play();
        // Of these, the dry run, the bare filter and the missing pack yield nothing. Two packs
        // share the key p, and the later one wins.
        var effects = Read<Element>("""
            effects: [{ type: 'animate', name: 'plain' }, { type: 'animate', dryrun: true }, { type: 'filter' },
                      { type: 'pack', key: 'p' }, { type: 'pack', key: 'missing' }]
            """).Effects!;

        Assert.Equal(["plain", "last"], KySceneHelper.PlayableEffects(effects).Select(effect => effect.Name));
    }

    /// <summary>
    /// The tripled braces put one literal pair around the members, so empty input becomes an empty
    /// object.
    /// </summary>
    private static T Read<T>(string members) => GameJson.Read<T>(JObject.Parse($"{{{members}}}"))!;
}
