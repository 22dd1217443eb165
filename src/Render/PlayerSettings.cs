using System.Reflection;

namespace Render;

/// <summary>How the player scene is set up.</summary>
public sealed record PlayerSettings
{
    /// <summary>The build's version, with the first letters of the commit that it was built from when that is known.</summary>
    public static readonly string OwnVersion = ShortVersion(
        typeof(PlayerSettings).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);

    /// <summary>The file or http address of the package to play when running alone.</summary>
    public string? Package { get; init; }

    public string Platform { get; init; } = "";

    /// <summary>The game is handed over by a storefront, and the player returns there.</summary>
    public bool IsInsideStorefront { get; init; }

    /// <summary>The GraphQL endpoint of the player's own calls.</summary>
    public string? Endpoint { get; init; }

    /// <summary>Addresses that players are spread over in its place. While any is left, a failed post is repeated.</summary>
    public IReadOnlyList<string> AlternateEndpoints { get; init; } = [];

    /// <summary>The word by which the back end knows accounts that were made in the player.</summary>
    public string RegisterType { get; init; } = "stage";

    /// <summary>The version that the tester's overlay shows.</summary>
    public string Version { get; init; } = OwnVersion;

    public string UpdatedAt { get; init; } = "";

    public string BuildTime { get; init; } = "";

    private static string ShortVersion(string? informational) => informational?.Split('+') switch
    {
        [var number, var commit, ..] => $"{number}+{commit[..Math.Min(commit.Length, 7)]}",
        [var number] => number,
        _ => "0.0.0",
    };
}
