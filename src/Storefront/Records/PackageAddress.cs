namespace Storefront.Records;

/// <summary>A package on the content server.</summary>
public sealed class PackageAddress
{
    public string Crc { get; init; } = "";

    public string Hash { get; init; } = "";

    public string Url { get; init; } = "";
}
