namespace Packer.Catalogue;

/// <summary>The words that screenshots show, in one language.</summary>
internal sealed record Captions(string[] Speakers, string[] Lines, string[] Choices, string[] Menu);
