/*
 * Describes the sheet's picture; its size starts at zero, while the texts stay null if absent.
 */
namespace Render.Models;

/// <summary>The picture behind a sprite sheet.</summary>
public sealed record AnimationMeta
{
    public string? App { get; init; }

    public AnimationSize Size { get; init; } = new();

    public string? Image { get; init; }

    public string? Format { get; init; }

    public string? Version { get; init; }
}
