using System.Numerics;
using SkiaSharp;

namespace Stage.Skeletons;

/// <summary>A place on a bone that shows one attachment at a time, as it is set up. Colours are RGBA from 0 to 1.</summary>
internal sealed record SlotData(string Name, int Bone, Vector4 Colour, string? Attachment, SKBlendMode Blend);
