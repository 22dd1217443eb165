using Newtonsoft.Json.Linq;

namespace Render.Models;

/// <summary>A value that a job writes or compares.</summary>
public sealed record JobFrom
{
    public JToken? From { get; init; }
}
