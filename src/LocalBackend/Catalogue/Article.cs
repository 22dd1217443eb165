namespace LocalBackend.Catalogue;

/// <summary>A piece of store news, with its texts in each language that it is written in, the first being its own.</summary>
internal sealed record Article(string Uuid, string Category, DateTimeOffset Published, Dictionary<string, ArticleText> Texts);
