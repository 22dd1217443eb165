namespace Storefront.Records;

/// <summary>Where a title's two packages are downloaded from.</summary>
public sealed class StoreAssetBundleUrlData
{
    public int Id { get; init; }

    public string Uuid { get; init; } = "";

    public string Os { get; init; } = "";

    public PackageAddress TrialApp { get; init; } = new();

    public PackageAddress OfficialApp { get; init; } = new();

    /// <returns>Empty when there is no such package.</returns>
    public string UrlOf(bool isTrial) => (isTrial ? TrialApp : OfficialApp).Url;
}
