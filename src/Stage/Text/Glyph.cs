namespace Stage.Text;

/// <summary>A glyph of a face and its place, in ems, from its cluster's left end on the baseline (y downwards).</summary>
internal readonly record struct Glyph(ushort Id, float X, float Y);
