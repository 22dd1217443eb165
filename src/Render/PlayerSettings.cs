namespace Render;

/// <summary>How the player scene is set up.</summary>
public sealed record PlayerSettings
{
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

    public string Version { get; init; } = "0.0.0";

    public string UpdatedAt { get; init; } = "";

    public string BuildTime { get; init; } = "";
}
