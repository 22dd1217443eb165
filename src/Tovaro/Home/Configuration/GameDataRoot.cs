namespace Tovaro.Home.Configuration;

/// <summary>An entry of the home configuration. What its list holds depends on the kind of section that its key names.</summary>
public sealed class GameDataRoot : NamedList<JObject>
{
    public string Key { get; init; } = "";

    [Newtonsoft.Json.JsonProperty("sortOrder")]
    public int SortOrder { get; init; }

    public List<TItem> Items<TItem>()
        where TItem : class => [.. List.Select(item => item.As<TItem>()).OfType<TItem>()];
}
