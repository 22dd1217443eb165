/*
 * Gathers the presentation settings; volumes and CG playback have defaults, while text offsets and
 * fonts are null when absent.
 */
namespace Render.Models;

/// <summary>How the player presents the game.</summary>
public sealed record AppMetaRender
{
    public AppMetaRenderInitSysVolume InitSysVolume { get; init; } = new();

    public Dictionary<string, AppMetaRenderTextOffset>? TextOffset { get; init; }

    public List<AppMetaTextFontFamily>? TextFontFamily { get; init; }

    public CgPlayback CgPlayback { get; init; } = new();
}
