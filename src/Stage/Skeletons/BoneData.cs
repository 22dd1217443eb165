namespace Stage.Skeletons;

/// <summary>A bone as it is set up. <paramref name="Parent"/> is the index of an earlier bone.</summary>
internal sealed record BoneData(string Name, int? Parent, float Length, Inheritance Inheritance, BonePose Setup);
