namespace LocalBackend.Catalogue;

/// <summary>A listing's texts in one language.</summary>
internal sealed record ListingText(string Name, string Brief);
