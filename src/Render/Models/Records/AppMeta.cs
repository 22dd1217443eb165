/*
 * Groups the game-wide settings; Render starts as an empty record, which lets Env read the first
 * volumes without a null check.
 */
namespace Render.Models;

/// <summary>The game's languages, translations and presentation settings.</summary>
public sealed record AppMeta
{
    public List<string>? Languages { get; init; }

    public List<AppMetaLangConfig>? LangConfigList { get; init; }

    public string? Logo { get; init; }

    public AppMetaRender Render { get; init; } = new();

    public List<I18nConfig>? T { get; init; }
}
