using System.Numerics;

namespace Stage.Skeletons;

/// <summary>A bone's placement within its parent. Angles are degrees, anticlockwise.</summary>
internal record struct BonePose(Vector2 Position, float Rotation, Vector2 Scale, Vector2 Shear)
{
    /// <summary>The bone's two axes, without its position.</summary>
    public readonly Matrix3x2 Axes =>
        FromAxes(Direction(Rotation + Shear.X) * Scale.X, Direction(Rotation + 90 + Shear.Y) * Scale.Y);

    public static Vector2 Direction(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    public static float AngleOf(Vector2 direction) => float.Atan2Pi(direction.Y, direction.X) * 180;

    /// <summary>The same turn by the shorter way round.</summary>
    public static float Shortest(float degrees) => MathF.IEEERemainder(degrees, 360);

    public static Matrix3x2 FromAxes(Vector2 x, Vector2 y) => new(x.X, x.Y, y.X, y.Y, 0, 0);
}
