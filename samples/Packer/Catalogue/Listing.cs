namespace Packer.Catalogue;

/// <summary>What the painters need to know of a listing.</summary>
internal sealed record Listing(int Id, string Author, Art Art, Dictionary<string, ListingText> Texts);
