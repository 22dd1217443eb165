using Newtonsoft.Json;
using Render.Models;
using Render.Utils;

namespace Render.Tests.Models;

public class RecordTests
{
    [Fact]
    public void Texts_stay_as_written_and_absent_differs_from_null()
    {
        var job = GameJson.Parse<Job>(
            "{ delay: 1.50, isActive: false, For: 'x', name: '2020-01-02T03:04:05Z', args: null, useAsync: null, from: { from: null } }");

        Assert.Equal(("bind", "1.50", "false", "x"), (job.Type, job.Delay, job.IsActiveText, job.ForString));
        Assert.Equal("2020-01-02T03:04:05Z", job.Name);
        Assert.Null(job.Args.Key);
        Assert.NotNull(job.From.From);
        Assert.Null(GameJson.Parse<Job>("{ type: null }").Type);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ scenes: [")]
    [InlineData("{ scenes: [{ seq: 'first' }] }")]
    public void A_broken_document_fails_as_a_whole(string json) => Assert.ThrowsAny<JsonException>(() => GameJson.Parse<Root>(json));

    [Fact]
    public void Merging_takes_what_is_set_but_not_a_blank_style_or_the_type()
    {
        var target = GameJson.Parse<Element>("{ type: 'text', text: 'Hi', url: 'u', style: { color: '#fff' }, params: { a: 0, b: 2 } }");

        var merged = target.Merge(GameJson.Parse<Element>("{ type: 'img', text: '', style: { color: ' ' }, params: { a: 1 } }"));

        Assert.Equal(("text", "", "u", "#fff"), (merged.Type, merged.Text, merged.Url, merged.Style.Color));
        Assert.Equal("""{"a":1,"b":2}""", GameJson.Write(merged)["params"].ToText());
        Assert.Equal("0", target.ParamsObj!["a"].ToText());
    }
}
