namespace Render.Models;

/// <summary>One comparison of a branch.</summary>
public sealed record JobCondition
{
    public JobFrom A { get; init; } = new();

    public JobFrom B { get; init; } = new();

    public string? Op { get; init; }
}
