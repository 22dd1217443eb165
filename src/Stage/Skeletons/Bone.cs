/*
 * Keeps a bone's changing pose and works out its placement in the skeleton from that and its
 * parent's. A changed Pose shows in World and Tip only after Place, so the bone and then its
 * descendants must be placed again, parents first.
 */
using System.Numerics;

namespace Stage.Skeletons;

/// <summary>A bone of one posed skeleton.</summary>
internal sealed class Bone(BoneData data, Bone? parent)
{
    public BonePose Pose = data.Setup;

    public BoneData Data => data;

    /// <summary>From the bone's own space to the skeleton's.</summary>
    public Matrix3x2 World { get; private set; }

    public Matrix3x2 ParentWorld => parent?.World ?? Matrix3x2.Identity;

    public Vector2 Tip => Vector2.Transform(new Vector2(data.Length, 0), World);

    /// <summary>Works out <see cref="World"/>; the parent must have been placed.</summary>
    public void Place() => World = WorldAxes(ParentWorld) with { Translation = Vector2.Transform(Pose.Position, ParentWorld) };

    private static Vector2 QuarterTurn(Vector2 axis) => new(-axis.Y, axis.X);

    private Matrix3x2 WorldAxes(Matrix3x2 outer) => data.Inheritance switch
    {
        Inheritance.Normal => Pose.Axes * outer,
        Inheritance.OnlyTranslation => Pose.Axes,
        Inheritance.NoRotationOrReflection => WithScaleOf(outer),
        _ => WithRotationOf(outer),
    };

    private Matrix3x2 WithScaleOf(Matrix3x2 outer)
    {
        var x = new Vector2(outer.M11, outer.M12);
        // Y is rebuilt square to x with length |det| / |x|, which drops a reflection: (2, 0) and
        // (0, -3) become (2, 0) and (0, 3).
        var y = x == Vector2.Zero ? x : QuarterTurn(x) * Math.Abs(outer.GetDeterminant()) / x.LengthSquared();
        return (Pose with { Rotation = Pose.Rotation - BonePose.AngleOf(x) }).Axes * BonePose.FromAxes(x, y);
    }

    private Matrix3x2 WithRotationOf(Matrix3x2 outer)
    {
        // Only the angle survives the trip through the parent, so its scale is lost; the rotation
        // is zeroed below because x already holds it.
        var x = BonePose.Direction(BonePose.AngleOf(Vector2.TransformNormal(BonePose.Direction(Pose.Rotation), outer)));
        var isMirrored = data.Inheritance == Inheritance.NoScale && outer.GetDeterminant() < 0;
        return (Pose with { Rotation = 0 }).Axes * BonePose.FromAxes(x, isMirrored ? -QuarterTurn(x) : QuarterTurn(x));
    }
}
