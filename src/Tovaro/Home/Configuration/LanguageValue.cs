namespace Tovaro.Home.Configuration;

/// <summary>A value of the home configuration in one language, which is written as in "zh_tw".</summary>
public sealed class LanguageValue
{
    public string Key { get; init; } = "";

    public string Lang { get; init; } = "";

    public string Value { get; init; } = "";

    public bool IsIn(string language) => Lang == language;
}
