/*
 * Gathers the arguments of the sys commands in one flat record; all are nullable text, so an
 * argument that was not given stays null and differs from one written as "0" or "false".
 */
namespace Render.Models;

/// <summary>The arguments of a sys command.</summary>
public sealed record JobArgs
{
    public string? Key { get; init; }

    public string? Code { get; init; }

    public string? Open { get; init; }

    public string? Volume { get; init; }

    public string? Type { get; init; }

    public string? Width { get; init; }

    public string? Height { get; init; }

    public string? Delay { get; init; }

    public string? Checkpoint { get; init; }

    public string? AutoplayByType { get; init; }

    public string? AutoplayAdditionalDelay { get; init; }

    public string? Playtime { get; init; }

    public string? PlaytimeMs { get; init; }
}
