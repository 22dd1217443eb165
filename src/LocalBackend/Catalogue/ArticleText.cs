namespace LocalBackend.Catalogue;

/// <summary>An article's texts in one language.</summary>
internal sealed record ArticleText(string Headline, string Text);
