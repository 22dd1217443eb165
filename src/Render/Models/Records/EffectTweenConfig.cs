namespace Render.Models;

/// <summary>An effect's timing, in milliseconds, and its targets.</summary>
public sealed record EffectTweenConfig
{
    public string? Delay { get; init; }

    public string? Duration { get; init; }

    public string? Repeat { get; init; }

    public string? RepeatDelay { get; init; }

    public string? Yoyo { get; init; }

    public EffectTweenConfigProps Props { get; init; } = new();
}
