namespace Render.Models;

/// <summary>The jobs that run before and after a CG is played back.</summary>
public sealed record CgPlayback
{
    public JobList PreCgPlayback { get; init; } = new();

    public JobList PostCgPlayback { get; init; } = new();
}
