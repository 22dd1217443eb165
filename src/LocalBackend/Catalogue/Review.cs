namespace LocalBackend.Catalogue;

/// <summary>A comment that comes with the catalogue. Its writer has no account.</summary>
internal sealed record Review(string Name, int Vote, string Text);
