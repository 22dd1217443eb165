namespace Packer.Catalogue;

/// <summary>A listing's title in one language.</summary>
internal sealed record ListingText(string Name);
