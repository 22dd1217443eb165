/*
 * Carries a material's details; the nested records start empty, but the lists are null when
 * absent, so readers must check them.
 */
namespace Render.Models;

/// <summary>What the editor found in an uploaded material.</summary>
public sealed record AppMaterialUploadMeta
{
    public string? ConfigType { get; init; }

    public Game.Animation Config { get; init; } = new();

    public List<string>? Animations { get; init; }

    public List<string>? Skins { get; init; }

    public Skeleton Skeleton { get; init; } = new();

    public List<AppMaterialFile>? Files { get; init; }

    public List<AppMaterialUploadMetaSubtitleList>? SubtitleList { get; init; }
}
