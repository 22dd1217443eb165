namespace LocalBackend.Catalogue;

/// <summary>
/// The texts that all listings share in one language: label names, and the paragraphs that end each introduction.
/// </summary>
internal sealed record StockLanguage(string About, Dictionary<string, string> Labels);
