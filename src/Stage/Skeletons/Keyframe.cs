namespace Stage.Skeletons;

/// <summary>A value at a time, and the way to the next key's: straight, held, or along a curve.</summary>
internal readonly record struct Keyframe(float Time, float Value, bool IsStepped = false, Bezier? Curve = null);
