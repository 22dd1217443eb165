namespace Tovaro.Home.Configuration;

/// <summary>An item of a home section: one title by its store id, or a condition that selects several.</summary>
public sealed class UIGameData
{
    public const string DefaultType = "default";

    public int Id { get; init; }

    public string Type { get; init; } = "";

    /// <summary>The cover's path, unless <see cref="T"/> has one for the language that its section is shown in.</summary>
    public string Src { get; init; } = "";

    public List<LanguageValue> T { get; init; } = [];

    /// <summary>Passed to the back end as it stands.</summary>
    public JObject? Condition { get; init; }

    public string GetCdnPath(string language) => T.Find(path => path.IsIn(language))?.Value ?? Src;

    public Task<Picture?> LoadSpritesFromRemote(string language) => Pictures.LoadFromContentServer(GetCdnPath(language));
}
