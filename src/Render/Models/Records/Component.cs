using Newtonsoft.Json;

namespace Render.Models;

/// <summary>A reusable group of elements with jobs and props of its own.</summary>
public sealed record Component
{
    public string? Id { get; init; }

    public string? Uuid { get; init; }

    public string? Name { get; init; }

    public List<Element>? Elements { get; init; }

    public JobList Data { get; init; } = new();

    public Dictionary<string, Prop>? Props { get; init; }

    public ComponentMeta Meta { get; init; } = new();

    [JsonProperty("created_at")]
    public string? CreatedAt { get; init; }

    [JsonProperty("updated_at")]
    public string? UpdatedAt { get; init; }
}
