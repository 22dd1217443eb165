namespace Storefront.Records;

/// <summary>The addresses of a listing's two packages; empty for one that it lacks.</summary>
public sealed record StoreUrl
{
    public int Id { get; init; }

    public string TrialUrl { get; init; } = "";

    public string OfficialUrl { get; init; } = "";
}
