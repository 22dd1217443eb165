namespace Render.Models;

/// <summary>A record that holds nothing but jobs.</summary>
public sealed record JobList
{
    public List<Job>? Jobs { get; init; }
}
