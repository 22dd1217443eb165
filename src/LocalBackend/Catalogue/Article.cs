namespace LocalBackend.Catalogue;

/// <summary>A piece of store news.</summary>
internal sealed record Article(string Uuid, string Category, string Headline, string Text, DateTimeOffset Published);
