using Newtonsoft.Json;

namespace Render.Models;

/// <summary>One branch: its conditions and where it leads.</summary>
public sealed record JobIf
{
    [JsonProperty("_cid")]
    public string? Cid { get; init; }

    public string? Type { get; init; }

    public string? To { get; init; }

    public List<JobCondition>? Conds { get; init; }

    public List<Job>? Jobs { get; init; }
}
