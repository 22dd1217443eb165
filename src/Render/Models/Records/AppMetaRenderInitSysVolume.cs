/*
 * Gives starting volumes as text, which Env parses: blank becomes 0.6, and unparsable text becomes
 * 0.
 */
namespace Render.Models;

/// <summary>The first volume of each channel.</summary>
public sealed record AppMetaRenderInitSysVolume
{
    public string? Music { get; init; } = "0.6";

    public string? Sound { get; init; } = "0.6";

    public string? Voice { get; init; } = "0.6";

    public string? Video { get; init; } = "0.6";
}
