namespace Storefront;

/// <summary>The addresses and words that the storefronts are set up with. The defaults point at the local back end.</summary>
public sealed record StorefrontSettings
{
    /// <summary>The back end's GraphQL address.</summary>
    public string Endpoint { get; init; } = "http://127.0.0.1:5170/graphql";

    /// <summary>Tovaro's GraphQL address, where it is not <see cref="Endpoint"/>.</summary>
    public string? TovaroEndpoint { get; init; }

    /// <summary>The back end's other addresses. An empty list tells Tovaro not to post a request twice.</summary>
    public IReadOnlyList<string>? AlternateEndpoints { get; init; }

    /// <summary>The content server that holds the country list, where it is not the endpoint's.</summary>
    public string? ContentBaseUrl { get; init; }

    /// <summary>Where the payment site sends the player afterwards, where it is not the content server's front page.</summary>
    public string? ReturnUrl { get; init; }

    /// <summary>The word by which the back end knows accounts that were made in a storefront.</summary>
    public string ClientType { get; init; } = "app";

    public string DevelopmentSiteDomain { get; init; } = "127.0.0.1";

    public string ProductionSiteDomain { get; init; } = "oru.example";

    /// <summary>The program behind the in-app web view; null to look for one, "none" to use the system browser.</summary>
    public string? Browser { get; init; }

    internal string ContentBase => ContentBaseUrl?.TrimEnd('/')
        ?? (Uri.TryCreate(Endpoint, UriKind.Absolute, out var address) ? address.GetLeftPart(UriPartial.Authority) : "");

    internal string ReturnAddress => ReturnUrl ?? $"{ContentBase}/";

    internal string SiteDomainOf(string endpoint) =>
        endpoint.Contains(DevelopmentSiteDomain, StringComparison.Ordinal) ? DevelopmentSiteDomain : ProductionSiteDomain;
}
