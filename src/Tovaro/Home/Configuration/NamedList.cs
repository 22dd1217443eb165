namespace Tovaro.Home.Configuration;

/// <summary>A section of the home configuration, or one of its tabs.</summary>
public class NamedList<TItem>
{
    public string Name { get; init; } = "";

    public List<LanguageValue> T { get; init; } = [];

    public List<TItem> List { get; init; } = [];

    /// <summary>The name in a language, such as "zh_tw", if the configuration has it so.</summary>
    public string TitleIn(string language) => T.Find(text => text.Key == "name" && text.IsIn(language))?.Value ?? Name;
}
