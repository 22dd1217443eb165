namespace LocalBackend.Catalogue;

/// <summary>
/// The texts that all listings and articles share in one language: label names, the paragraphs that end each
/// introduction, and the names of the news categories.
/// </summary>
internal sealed record StockLanguage(string About, Dictionary<string, string> Labels, Dictionary<string, string> Categories);
