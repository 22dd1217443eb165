/*
 * Pins down how JSON becomes the model's records and how those are merged, cloned, reset and
 * written back. Most tests parse a short literal with GameJson.Parse and compare the fields. The
 * rules at stake are which spellings are accepted, what an absent or null member turns into, and
 * which parts a copy shares with its source.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Render.Models;
using Render.Utils;

namespace Render.Tests.Models;

public class RecordTests
{
    [Fact]
    public void Texts_stay_as_written_and_absent_differs_from_null()
    {
        // Delay must stay 1.50, not 1.5, and the name must not be reformatted as a date. Type is
        // absent and so becomes bind, whereas an explicit null, tested last, stays null.
        var job = GameJson.Parse<Job>(
            "{ delay: 1.50, isActive: false, For: 'x', name: '2020-01-02T03:04:05Z', args: null, useAsync: null, from: { from: null } }");

        Assert.Equal(("bind", "1.50", "false", "x"), (job.Type, job.Delay, job.IsActiveText, job.ForString));
        Assert.Equal("2020-01-02T03:04:05Z", job.Name);
        // A null args still leaves an object to read from, so Key is null and nothing throws.
        Assert.Null(job.Args.Key);
        // The inner from was written as null, which is kept as a value and so differs from an
        // absent one.
        Assert.NotNull(job.From.From);
        Assert.Null(GameJson.Parse<Job>("{ type: null }").Type);
    }

    [Fact]
    public void Texts_in_job_lists_stay_as_written_and_an_exact_key_wins_over_one_in_another_case()
    {
        // The outer job has type before Type and the nested one after it; the exact key wins both
        // times, so order does not decide. Type alone is still accepted, as the last check shows.
        var job = GameJson.Parse<JobList>(
            """
            { jobs: [{ delay: 2.50, isActive: false, args: { volume: 1e3 }, payload: { text: true }, effects: [{ intensity: 0.10 }],
                       type: 'if', Type: 'db', jobs: [{ Type: 'db', type: 'prop', repeat: 7.0 }] }] }
            """).Jobs![0];

        Assert.Equal(("2.50", "false", "1e3", "true", "0.10"),
            (job.Delay, job.IsActiveText, job.Args.Volume, job.Payload.Text, job.Effects![0].Intensity));
        Assert.Equal(("if", "prop", "7.0"), (job.Type, job.Jobs![0].Type, job.Jobs[0].Repeat));
        Assert.Equal("db", GameJson.Parse<Job>("{ Type: 'db' }").Type);
    }

    [Fact]
    public void Numbers_may_be_written_as_texts_and_keys_in_another_case()
    {
        // A text is accepted where it reads as a number, and the text under jobs does not make the
        // parse fail.
        var scene = GameJson.Parse<Game.Scene>(
            "{ SEQ: '3', elements: [{ anchor: ['0.5', 1], newVolume: '0.25', style: { anchor: [0] } }], jobs: 'ignored' }");
        Assert.Equal((3, 0.5f, 0.25f), (scene.Seq, scene.Elements![0].Anchor![0], scene.Elements[0].NewVolume));
        Assert.Equal(2, GameJson.Parse<Job>("{ __sortOrder: 2 }").SortOrder);
        Assert.Equal(7, GameJson.Parse<Root>("{ store: { id: '7' } }").Store.Id);
    }

    /// <summary>
    /// An empty text, a cut-off document and a text that is no number all throw, so no half-filled
    /// Root is returned. ThrowsAny also accepts types derived from JsonException.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ scenes: [")]
    [InlineData("{ scenes: [{ seq: 'first' }] }")]
    public void A_broken_document_fails_as_a_whole(string json) => Assert.ThrowsAny<JsonException>(() => GameJson.Parse<Root>(json));

    [Fact]
    public void Merging_takes_what_is_set_but_not_a_blank_style_or_the_type()
    {
        var target = GameJson.Parse<Element>("{ type: 'text', text: 'Hi', url: 'u', style: { color: '#fff' }, params: { a: 0, b: 2 } }");

        // The empty text is set and so replaces Hi, but the blank color does not replace #fff. The
        // absent url keeps u, and params merge key by key: a becomes 1, b stays 2.
        var merged = target.Merge(GameJson.Parse<Element>("{ type: 'img', text: '', style: { color: ' ' }, params: { a: 1 } }"));

        Assert.Equal(("text", "", "u", "#fff"), (merged.Type, merged.Text, merged.Url, merged.Style.Color));
        Assert.Equal("""{"a":1,"b":2}""", GameJson.Write(merged)["params"].ToText());
        // Merging leaves the target's own parameters as they were.
        Assert.Equal("0", target.ParamsObj!["a"].ToText());
    }

    /// <summary>
    /// Absent and null mean on; otherwise only the word true does, whatever its case or surrounding
    /// spaces.
    /// </summary>
    [Theory]
    [InlineData("{}", true)]
    [InlineData("{ isActive: 'TRUE' }", true)]
    [InlineData("{ isActive: ' true ' }", true)]
    [InlineData("{ isActive: true }", true)]
    [InlineData("{ isActive: null }", true)]
    [InlineData("{ isActive: 'false' }", false)]
    [InlineData("{ isActive: '1' }", false)]
    [InlineData("{ isActive: 'yes' }", false)]
    [InlineData("{ isActive: '' }", false)]
    public void A_flag_text_is_on_unless_it_says_otherwise(string json, bool isOn)
    {
        Assert.Equal(isOn, GameJson.Parse<Job>(json).IsActive());
        Assert.Equal(isOn, GameJson.Parse<Element>(json).IsActive());
        // Renaming the key in the JSON runs the same rows against the other flags.
        Assert.Equal(isOn, GameJson.Parse<Element>(json.Replace("isActive", "isWebPosition")).IsWebPosition());
        Assert.Equal(isOn, GameJson.Parse<ElementAnimation>(json.Replace("isActive", "autoplay")).IsAutoplay());
    }

    /// <summary>
    /// Only a missing volume gets 0.6, as the empty text stays empty. No row sets music, so it
    /// shows the default each time.
    /// </summary>
    [Theory]
    [InlineData("{}", "0.6")]
    [InlineData("{ voice: '' }", "")]
    [InlineData("{ voice: 0.25 }", "0.25")]
    public void A_missing_first_volume_is_six_tenths(string json, string voice) =>
        Assert.Equal((voice, "0.6"), (GameJson.Parse<AppMetaRenderInitSysVolume>(json).Voice,
            GameJson.Parse<AppMetaRenderInitSysVolume>(json).Music));

    [Theory]
    [InlineData("5", "5")]
    [InlineData("'5'", "5")]
    [InlineData("5.5", "5.5")]
    [InlineData("true", null)]
    [InlineData("null", null)]
    [InlineData("{}", null)]
    [InlineData("[]", null)]
    public void A_bound_is_a_text_a_whole_number_or_a_decimal(string bound, string? text)
    {
        var property = GameJson.Parse<DbSchemaProperty>(
            $"{{ minimum: {bound}, maximum: {bound}, minLength: {bound}, maxLength: {bound} }}");
        Assert.Equal((text, text, text, text),
            (property.MinimumStr(), property.MaximumStr(), property.MinLengthStr(), property.MaxLengthStr()));
        Assert.Null(new DbSchemaProperty().MinimumStr());
    }

    [Fact]
    public void A_clone_owns_its_parameters_and_shares_its_lists()
    {
        var element = GameJson.Parse<Element>(
            """
            { type: 'audio', effects: [{ for: 'fade' }], params: { a: [1] }, newVolume: 0.5, isPlaying: true,
              component: { id: 'c' } }
            """);
        var clone = element.DeepClone();

        // The clone's list is the element's own, so this addition shows in both, while the new
        // parameter stays with the clone. The parameter values themselves are still shared.
        clone.Effects!.Add(new Effect());
        clone.ParamsObj!["b"] = 2;
        Assert.Equal((2, 1), (element.Effects!.Count, element.ParamsObj!.Count));
        Assert.Same(element.ParamsObj["a"], clone.ParamsObj["a"]);
        // Volume, playing state and component are not carried over, though the source sets all
        // three.
        Assert.Equal(("audio", 0f, false, null), (clone.Type, clone.NewVolume, clone.IsPlaying, clone.Component.Id));
        var bare = new Element();
        // A clone gets parameters to write to even when its source has none, and the source's stay
        // null.
        bare.DeepClone().ParamsObj!["b"] = 1;
        Assert.Null(bare.ParamsObj);
        Assert.NotSame(bare.DeepClone().ParamsObj, bare.DeepClone().ParamsObj);

        var effect = GameJson.Parse<Effect>("{ params: { a: [1] } }");
        // Unlike an element, an effect copies the parameter values too.
        Assert.NotSame(effect.ParamsObj!["a"], effect.DeepClone().ParamsObj!["a"]);
        var prop = GameJson.Parse<Prop>("{ default: [1], list: ['x'], t: [] }");
        var copy = prop.DeepClone();
        Assert.All(new (object?, object?)[] { (prop.DefaultValue, copy.DefaultValue), (prop.List, copy.List), (prop.T, copy.T) },
            pair => Assert.NotSame(pair.Item1, pair.Item2));
        Assert.Equal(prop.List, copy.List);
    }

    [Fact]
    public void An_element_is_written_with_every_field_in_order()
    {
        // Unset members are written as JSON null instead of being left out, so url can be looked
        // up below.
        var written = JObject.Parse(GameJson.Parse<Element>("{ type: 'text', for: 'x', params: { a: 1 } }").ToString());
        Assert.Equal(["_cid", "type", "style"], written.Properties().Take(3).Select(property => property.Name));
        Assert.Equal(JTokenType.Null, written["url"]!.Type);
        Assert.Equal(("x", false, 0), ((string?)written["for"], (bool)written["isPlaying"]!, (int)written["newVolume"]!));
        Assert.Equal("title", new I18nConfig(new JObject { ["key"] = "title", ["lang"] = "en" }).Key);
        Assert.Null(new I18nConfig(new JObject { ["key"] = "title" }).Value);
    }

    [Fact]
    public void A_reset_request_keeps_only_its_size()
    {
        var payload = new DispatchPayload(1920, 1080, "to", "exit", true, true, true, true, []);
        payload.Reset();
        // Equality compares the payloads by value, so anything Reset left behind besides width and
        // height would fail here.
        Assert.Equal(new DispatchPayload(1920, 1080), payload);
        Assert.Equal((0, 0, null), (new DispatchArgs(DispatchAction.Next).Payload.Width,
            new DispatchArgs(DispatchAction.Next).Payload.Height, new DispatchArgs(DispatchAction.Next).Payload.To));
        // Pins the numbers, so inserting or reordering an action fails.
        Assert.Equal([0, 1, 2], Enum.GetValues<DispatchAction>().Select(action => (int)action));
    }
}
