using System.Numerics;

namespace Stage.Objects;

public sealed partial class StageObject
{
    /// <summary>Whether something in or beneath the object may have changed sizes or places since it was laid out.</summary>
    internal bool NeedsLayout { get; set; } = true;

    /// <summary>The size that the object had when its children were last placed; none before that.</summary>
    internal Vector2? LaidOutSize { get; set; }

    /// <summary>What the object's content last measured, kept until something in or beneath it changes.</summary>
    internal Measures Measured { get; set; }

    internal readonly record struct Measures(int Generation, float? Width, float HeightAt, float? Height);
}
