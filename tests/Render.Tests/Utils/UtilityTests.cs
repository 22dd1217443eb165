/*
 * Pins down the small helpers that the renderer builds on: reading numbers, colours, JSON paths
 * and enumeration names, placing boxes, delaying actions, choosing fonts and writing log lines.
 * Most tests are tables of input and expected answer, including null, empty and malformed input.
 * Font choices and the log's environment name are static, so those tests work on state shared
 * beyond one object. The delay test replaces the system clock with a stepped one, so it needs no
 * real waiting.
 */
using Newtonsoft.Json.Linq;
using Render.Models;
using Render.Utils;
using Tests.Support;

namespace Render.Tests.Utils;

public class UtilityTests
{
    /// <summary>
    /// The number starts at the first digit, with a minus sign directly before it. So --5 gives -5,
    /// and .5 gives 5 because the leading point is skipped. Exponents aren't read, so 1e3 is 1. A
    /// whole number above 2147483647 doesn't fit an int and becomes 0, while the float keeps it.
    /// </summary>
    [Theory]
    [InlineData("-3.75rem", -3, -3.75f)]
    [InlineData("--5", -5, -5)]
    [InlineData(".5", 5, 5)]
    [InlineData("9999999999", 0, 9999999999f)]
    [InlineData(null, 0, 0)]
    [InlineData("", 0, 0)]
    [InlineData("px", 0, 0)]
    [InlineData("12px", 12, 12)]
    [InlineData("a-5", -5, -5)]
    [InlineData("1e3", 1, 1)]
    [InlineData("3.7", 3, 3.7f)]
    [InlineData("2147483648", 0, 2147483648f)]
    public void The_first_number_of_a_text_counts(string? text, int whole, float withFraction) =>
        Assert.Equal((whole, withFraction), (Number.FromString(text), Float.FromString(text)));

    /// <summary>
    /// Three digits are doubled only in lower case. An alpha of 0.5 becomes 80, half of 255 rounded
    /// up, and an alpha of 0 clears the colour too. Parts aren't limited to 255: 300 is written as
    /// 12C, which makes that result one digit longer. Six characters that aren't hex digits give
    /// opaque black, other unreadable texts transparent black.
    /// </summary>
    [Theory]
    [InlineData("#abc", "#AABBCCFF")]
    [InlineData("#ABC", "#00000000")]
    [InlineData("#GGGGGG", "#000000FF")]
    [InlineData("rgba(255, 0, 0, 0.5)", "#FF000080")]
    [InlineData("rgba(255,0,0,.5)", "#FF000080")]
    [InlineData("rgba(9,9,9,0)", "#00000000")]
    [InlineData("rgb(1,2,3)", "#010203FF")]
    [InlineData("RGB(1, 2, 3)", "#010203FF")]
    [InlineData("hsla(300,2,3,1)", "#12C0203FF")]
    [InlineData("rgb(10%,2,3)", "#00000000")]
    [InlineData("#ff8000", "#FF8000FF")]
    [InlineData("#ff80", "#00000000")]
    [InlineData("", "#00000000")]
    [InlineData(null, "#00000000")]
    public void Colours_are_read_as_games_expect(string? text, string hex)
    {
        Assert.Equal(hex, Color.ToRGBAHex(text));
        // The short form is the long one without its last two digits, the alpha.
        Assert.Equal(hex[..^2], Color.ToHex(text));
    }

    [Theory]
    [InlineData("list.0.name", "a")]
    [InlineData("list[0].name", "a")]
    [InlineData("list", "[{\"name\":\"a\",\"n\":2.5}]")]
    [InlineData("absent", null)]
    [InlineData("list.7.name", null)]
    [InlineData("", "{\"list\":[{\"name\":\"a\",\"n\":2.5}]}")]
    public void A_path_reads_members_and_dotted_indices(string path, string? text)
    {
        var document = JSON.Parse("{ list: [{ name: 'a', n: 2.5 }] }");
        var found = JSON.Get(document, path);
        // A text value is serialised with quotes around it, which are trimmed so that the table
        // can hold plain text. An empty path returns the whole document.
        Assert.Equal(text, found?.ToString(Newtonsoft.Json.Formatting.None).Trim('"'));
        // A path may also begin with an index when the starting value is a list.
        Assert.Equal("a", JSON.Get(JSON.Get(document, "list"), "0.name").ToText());
    }

    /// <summary>
    /// Halves go to the even neighbour, so 2.5 gives 2 and 3.5 gives 4. The text '7' is not
    /// converted to a number.
    /// </summary>
    [Theory]
    [InlineData("{ v: 2.5 }", 2, 2.5f, false)]
    [InlineData("{ v: 3.5 }", 4, 3.5f, false)]
    [InlineData("{ v: '7' }", 0, 0, false)]
    [InlineData("{ v: true }", 0, 0, true)]
    [InlineData("{ w: 1 }", 0, 0, false)]
    public void Typed_getters_answer_an_empty_value_for_anything_else(string json, int whole, float withFraction, bool flag)
    {
        var document = JSON.Parse(json);
        Assert.Equal(
            (whole, withFraction, flag), (JSON.IntGet(document, "v"), JSON.FloatGet(document, "v"), JSON.BoolGet(document, "v")));
        Assert.Empty(JSON.JArrayGet(document, "v"));
        Assert.Empty(JSON.JObjectGet(null, "v"));
    }

    [Fact]
    public void Setting_replaces_only_what_is_there_and_merging_unites_lists()
    {
        var document = (JObject)JSON.Parse("{ list: [{ name: 'a' }], tags: ['x'], keep: 1 }");
        JSON.Set(document, "list.0.name", "b");
        // The list has one entry, so index 3 leads nowhere and nothing is added.
        JSON.Set(document, "list.3.name", "c");
        // The x that both lists hold appears once in the result, the null leaves keep at 1, and
        // the missing member is added whole.
        JSON.Merge(document, (JObject)JSON.Parse("{ tags: ['x', 'y'], keep: null, added: { deep: 1 } }"));

        Assert.Equal("""{"list":[{"name":"b"}],"tags":["x","y"],"keep":1,"added":{"deep":1}}""",
            document.ToString(Newtonsoft.Json.Formatting.None));
        Assert.Equal("{\n  \"a\": [\n    1\n  ]\n}", JSON.Stringify(JSON.Parse("{ a: [1] }")));
        // A string handed to the clone becomes a JSON string and is not parsed as a document.
        Assert.Equal(JTokenType.String, JSON.CloneDeep("{ a: 1 }").Type);
    }

    [Fact]
    public void Paths_and_filters_find_values_whatever_they_hold()
    {
        var document = JSON.Parse("""{ list: [{ name: "it's", n: 2.5 }, { name: 'b', n: 3 }] }""");
        var list = JSON.JArrayGet(document, "list");

        Assert.Equal(2, JSON.IntGet(document, "list.0.n"));
        Assert.Equal("b", JSON.Get(list, "1.name").ToText());
        // The apostrophe must be compared as part of the value and not end a quoted text.
        Assert.Single(JSON.Filter(list, new JObject { ["name"] = "it's" }));
        // The text 3 does not match the number 3, so the types have to agree. With several members
        // in the filter, as in the next check, they all have to match.
        Assert.Null(JSON.Find(list, new JObject { ["n"] = "3" }));
        Assert.Equal(3, (int)JSON.Find(list, new JObject { ["n"] = 3, ["name"] = "b" })!["n"]!);
        // Pasted into a query, this value would select entries by its own conditions. It must be
        // compared as one plain text, which no entry has.
        Assert.Empty(JSON.Filter(list, new JObject { ["name"] = "b' || @.n == 2.5 || @.name == 'x" }));
        Assert.Single(JSON.Filter(JArray.Parse("[{ v: null }, { v: 'x' }]"), new JObject { ["v"] = "" }));
    }

    /// <summary>
    /// Turns a top-left corner with y pointing down into a centre measured from the middle of a
    /// 1920 by 1080 stage with y pointing up. For the second row, 100 + 100 - 960 = -760 and 540 -
    /// 100 - 50 = 390. A negative coordinate is passed through unchanged, each axis on its own.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1920, 1080, 0, 0)]
    [InlineData(100, 100, 200, 100, -760, 390)]
    [InlineData(-5, 100, 200, 100, -5, 390)]
    [InlineData(100, -7, 200, 100, -760, -7)]
    public void A_box_is_placed_by_its_centre_on_the_stage(
        float x, float y, float width, float height, float centreX, float centreY)
    {
        Assert.Equal(new System.Numerics.Vector2(centreX, centreY),
            Position.WebConvertToCenter(new System.Numerics.Vector2(x, y), new System.Numerics.Vector2(width, height)));
        // This overload takes the centre to measure from and has no exception for negative values.
        Assert.Equal(new System.Numerics.Vector2(x - 10, 20 - y), Position.WebConvertToCenter(x, y, 10, 20));
    }

    /// <summary>
    /// Surrounding spaces are ignored, the length must be a multiple of four and the characters
    /// must belong to the alphabet. Empty text passes when no decoding is asked for.
    /// </summary>
    [Theory]
    [InlineData(" QUJD ", false, true)]
    [InlineData("QUJ", false, false)]
    [InlineData("", false, true)]
    [InlineData("QU==", false, true)]
    [InlineData("QU*=", false, false)]
    [InlineData("QUJD", true, true)]
    [InlineData("QUJ", true, false)]
    public void Base64_is_recognised(string text, bool mustDecode, bool isBase64) =>
        Assert.Equal(isBase64, Is.IsBase64String(text, mustDecode));

    [Fact]
    public void Part_of_a_text_changes_case()
    {
        // The numbers are a start index and an optional length; without a length the change runs
        // to the end. A start equal to the length, as with ABcd and 4, changes nothing, while one
        // beyond it throws.
        Assert.Equal(("abCD", "aBcd", "ABcd", "abCd"), (StringExtension.ToUpper("abcd", 2), StringExtension.ToUpper("abcd", 1, 1),
            StringExtension.ToLower("ABcd", 4), StringExtension.ToLower("ABCd", 0, 2)));
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => StringExtension.ToUpper("ab", 3));
    }

    [Fact]
    public void Debouncing_runs_the_first_action_once_after_the_last_call_and_throttling_drops_the_rest()
    {
        var time = new SteppedTime();
        var delay = new DelayAction(time);
        List<string> ran = [];

        // The calls come at 0, 60 and 120 ms. Throttling runs the first, drops the one at 60 and
        // allows the one at 120, as 100 ms have passed. Debouncing restarts its wait with each
        // call but keeps the first action, so it is due at 120 + 100 = 220 ms.
        foreach (var call in new[] { "first", "second", "third" })
        {
            delay.Debounce(100, null, () => ran.Add($"debounced {call}"));
            delay.Throttle(100, null, () => ran.Add($"throttled {call}"));
            time.Advance(60);
        }

        Assert.Equal(["throttled first", "throttled third"], ran);
        // The loop ended at 180 ms, so this reaches 219, one millisecond too early.
        time.Advance(39);
        Assert.Equal(["throttled first", "throttled third"], ran);
        time.Advance(1);
        Assert.Equal(["throttled first", "throttled third", "debounced first"], ran);
    }

    [Fact]
    public void A_games_font_ends_with_the_game()
    {
        // Creating the game is enough to register its font. The language is given as zh-TW and
        // looked up as zh_tw, so case and separator don't matter.
        var game = new Game(GameJson.Parse<Root>(
            "{ app: { meta: { render: { textFontFamily: [{ lang: 'zh-TW', value: 'NanumSquareNeo-Variable' }] } } } }"));
        Assert.Equal("NanumSquareNeo-Variable", Font.GetFontFamily("zh_tw"));

        game.Destroy();
        Assert.Equal("NotoSansCJKtc-Medium", Font.GetFontFamily("zh_tw"));
    }

    /// <summary>
    /// A font that isn't built in is ignored, as Comic Sans shows, and the language keeps its
    /// default. When a language is listed twice, the first entry counts. An unknown language such
    /// as fr gets NotoSans-Medium.
    /// </summary>
    [Theory]
    [InlineData("[]", "en_us", "NotoSans-Medium")]
    [InlineData("[]", "zh-TW", "NotoSansCJKtc-Medium")]
    [InlineData("[]", "fr", "NotoSans-Medium")]
    [InlineData("[{ lang: 'ko-KR', value: 'Comic Sans' }]", "ko_kr", "NotoSansCJKkr-Medium")]
    [InlineData("[{ lang: 'TH-th', value: 'NanumSquareNeo-Variable' }, { lang: 'th_th', value: 'NotoSans-Medium' }]", "th_th",
        "NanumSquareNeo-Variable")]
    [InlineData("[{ lang: 'en-US', value: 'NotoSansCJKjp-Medium' }]", "en_us", "NotoSansCJKjp-Medium")]
    public void A_game_may_choose_another_built_in_font_for_a_language(string families, string locale, string family)
    {
        _ = new Game(GameJson.Parse<Root>($"{{ app: {{ meta: {{ render: {{ textFontFamily: {families} }} }} }} }}"));
        Assert.Equal(family, Font.GetFontFamily(locale));
    }

    /// <summary>
    /// Matched accepts the name as declared and Lower its all-lower-case form. A mixed form such as
    /// Zh_TW fails even with All, and a dash is not taken for an underscore. On failure the result
    /// is Default.
    /// </summary>
    [Theory]
    [InlineData("ZH_TW", EParseCase.Matched | EParseCase.Lower, true)]
    [InlineData("zh_tw", EParseCase.Matched | EParseCase.Lower, true)]
    [InlineData("zh-tw", EParseCase.Matched | EParseCase.Lower, false)]
    [InlineData("Zh_TW", EParseCase.All, false)]
    [InlineData("zh_tw", EParseCase.Matched, false)]
    [InlineData(null, EParseCase.All, false)]
    public void An_enumeration_is_found_by_its_names_in_the_cases_asked_for(string? name, EParseCase cases, bool isFound)
    {
        Assert.Equal(isFound, FastEnum<Font.ELocaleType>.TryParse(name, out var locale, cases));
        Assert.Equal(isFound ? Font.ELocaleType.ZH_TW : Font.ELocaleType.Default, locale);
        Assert.Equal(Font.ELocaleType.EN_US, FastEnum<Font.ELocaleType>.GetValues()[^1]);
    }

    [Fact]
    public void Parse_cases_combine_as_flags_and_a_failed_parse_says_what_it_looked_for()
    {
        // Include needs all the flags asked about, so Matched does not include All. Exclude needs
        // none of them to be set, so Upper does not exclude All.
        Assert.Equal((true, false, true, false),
            (EParseCase.All.Include(EParseCase.Lower), EParseCase.Matched.Include(EParseCase.All),
                EParseCase.None.Exclude(EParseCase.All), EParseCase.Upper.Exclude(EParseCase.All)));
        Assert.Contains("Parse xx to", Assert.Throws<InvalidCastException>(() => FastEnum<Font.ELocaleType>.Parse("xx")).Message);
    }

    [Fact]
    public void Debug_lines_are_written_only_in_development_and_name_their_source_from_its_folder_on()
    {
        using var host = new HeadlessHost();
        LogLog.Debug("hidden");
        LogLog.Error("shown");
        Assert.Equal(1, host.LogLines.Count(line => line.Contains("hidden") || line.Contains("shown")));

        LogLog.EnvironmentName = "dev";
        // Path and member are passed by hand, where a normal call leaves them out. The part of the
        // path up to Scripts is cut from the line.
        LogLog.Debug("one", @"C:\build\Assets\Scripts\Render\Utils\Color.cs", "Paint");
        LogLog.Debug("two", @"C:\build\Assets\Scripts\Render\Utils\Color.cs", "Paint");
        var lines = host.LogLines.Where(line => line.Contains("[Render")).ToList();
        Assert.Equal(2, lines.Count);
        Assert.Contains(@"[Render\Utils\Color.cs:Paint] one</color>", lines[0]);
        // Takes the opening colour tag of a line. Two lines from the same source must carry the
        // same colour.
        static string ColourOf(string line) => line[line.IndexOf('<')..line.IndexOf('>')];
        Assert.Equal(ColourOf(lines[0]), ColourOf(lines[1]));
        Assert.Matches(@"\.\d+ shown$", host.LogLines.Single(line => line.Contains("shown")));
    }

    /// <summary>
    /// A clock that stands still until Advance is called. Timers made from it fire inside that
    /// call, on the caller's thread, which makes the order of events repeatable.
    /// </summary>
    private sealed class SteppedTime : TimeProvider
    {
        private readonly List<SteppedTimer> timers = [];
        private DateTimeOffset now = DateTimeOffset.UnixEpoch;

        public override DateTimeOffset GetUtcNow() => now;

        /// <summary>
        /// The period is not used, so a timer fires once for each time it is set.
        /// </summary>
        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            var timer = new SteppedTimer(this, () => callback(state));
            timer.Change(dueTime, period);
            timers.Add(timer);
            return timer;
        }

        public void Advance(int milliseconds)
        {
            // The clock jumps to the end of the step before any timer fires, so callbacks read the
            // final time. Timers due within one step fire in the order they were created, not by
            // due time.
            now += TimeSpan.FromMilliseconds(milliseconds);
            // The due timers are copied to a list first, because a callback may create or dispose
            // timers and so change the collection.
            foreach (var timer in timers.Where(timer => timer.DueAt <= now).ToList())
            {
                // Cleared before the callback runs, so that a new due time set by the callback is
                // kept.
                timer.DueAt = null;
                timer.Fire();
            }
        }

        private sealed class SteppedTimer(SteppedTime time, Action fire) : ITimer
        {
            /// <summary>
            /// Null means that the timer is not waiting; a comparison with null is false, so
            /// Advance passes over it.
            /// </summary>
            public DateTimeOffset? DueAt { get; set; }

            public void Fire() => fire();

            public bool Change(TimeSpan dueTime, TimeSpan period)
            {
                DueAt = dueTime == Timeout.InfiniteTimeSpan ? null : time.now + dueTime;
                return true;
            }

            public void Dispose() => time.timers.Remove(this);

            public ValueTask DisposeAsync()
            {
                Dispose();
                return ValueTask.CompletedTask;
            }
        }
    }
}
