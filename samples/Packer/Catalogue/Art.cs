namespace Packer.Catalogue;

/// <summary>The recipe of a listing's pictures: a file of art/motifs, a landscape, a palette and what fills the air.</summary>
internal sealed record Art(string Motif, string Terrain, string Palette, string Weather);
