using System.Numerics;

namespace Stage.Tweens;

/// <summary>The zigzag of one shake. Its corners are worked out from a seed, so a repeated pass takes the same way.</summary>
internal sealed class ShakePath(Vector2 strength, float swings, float randomness)
{
    private readonly int seed = Random.Shared.Next();

    public Vector2 OffsetAt(float progress)
    {
        var place = progress * swings;
        var swing = (int)place;
        return Vector2.Lerp(Corner(swing), Corner(swing + 1), place - swing) * (1 - progress);
    }

    private Vector2 Corner(int swing)
    {
        if (swing == 0)
            return Vector2.Zero;
        var stray = HashCode.Combine(seed, swing) / (float)int.MaxValue * randomness;
        var angle = MathF.Atan2(strength.Y, strength.X) + float.DegreesToRadians((swing % 2 * 180) + stray);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * strength;
    }
}
