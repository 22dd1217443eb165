using Newtonsoft.Json.Linq;

namespace Tests.Support.Stories;

/// <summary>A piece of a game.json in the making. Whatever has no method of its own is written as JSON through <see cref="With"/>.</summary>
public abstract class Draft<TSelf>
    where TSelf : Draft<TSelf>
{
    public JObject Json { get; } = [];

    /// <summary>Merges members in. Names need no quotes, and single quotes serve: <c>With("style: { color: '#ff0000' }")</c>.</summary>
    public TSelf With(string members)
    {
        Json.Merge(JObject.Parse($"{{{members}}}"), new JsonMergeSettings { MergeNullValueHandling = MergeNullValueHandling.Merge });
        return (TSelf)this;
    }

    /// <summary>Sets the member at a dotted path, making the objects on the way.</summary>
    public TSelf Set(string path, JToken? value)
    {
        var (owner, name) = Locate(path);
        owner[name] = value;
        return (TSelf)this;
    }

    /// <summary>Appends to the list at a dotted path.</summary>
    public TSelf Add(string path, params JToken[] items)
    {
        var (owner, name) = Locate(path);
        ((JArray)(owner[name] ??= new JArray())).Add(items);
        return (TSelf)this;
    }

    public TSelf Add<T>(string path, IEnumerable<T> drafts)
        where T : Draft<T> => Add(path, drafts.Select(draft => draft.Json).ToArray<JToken>());

    /// <summary>Adds a translation of one of its texts, such as "text" or "payload.url".</summary>
    public TSelf Translated(string language, string key, string value) =>
        Add("t", new JObject { ["lang"] = language, ["key"] = key, ["value"] = value });

    private (JObject Owner, string Name) Locate(string path)
    {
        var names = path.Split('.');
        return (names[..^1].Aggregate(Json, (owner, name) => (JObject)(owner[name] ??= new JObject())), names[^1]);
    }
}
