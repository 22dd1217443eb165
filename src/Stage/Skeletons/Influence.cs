using System.Numerics;

namespace Stage.Skeletons;

/// <summary>One bone's say in where a vertex lies. Without a bone, it is the slot's.</summary>
internal readonly record struct Influence(int Vertex, int? Bone, Vector2 Position, float Weight);
