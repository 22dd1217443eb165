namespace Render.Models;

/// <summary>Where a job leads when none of its branches holds.</summary>
public sealed record JobElse
{
    public string? To { get; init; }

    public List<Job>? Jobs { get; init; }
}
