using System.Numerics;

namespace Stage.Skeletons;

/// <summary>
/// Inverse kinematics: turns one bone, or a bone and its child, so that the last one's tip reaches for a target.
/// </summary>
/// <param name="Name">The name by which animations refer to it.</param>
/// <param name="Chain">The indices of the one or two bones.</param>
/// <param name="Target">The index of the bone to reach for.</param>
/// <param name="Mix">From 0, no effect, to 1.</param>
/// <param name="BendsPositive">Whether the child turns anticlockwise from its parent.</param>
internal readonly record struct IkConstraint(string Name, int[] Chain, int Target, float Mix, bool BendsPositive)
{
    public void Apply(Bone[] bones)
    {
        var target = bones[Target].World.Translation;
        var first = bones[Chain[0]];
        if (Chain.Length == 1)
        {
            first.Pose.Rotation += Mix * TurnToAim(first, target);
            return;
        }

        var second = bones[Chain[1]];
        var firstTurn = TurnToPlaceJoint(first, second, target);
        first.Pose.Rotation += firstTurn;
        first.Place();
        second.Place();
        second.Pose.Rotation += Mix * TurnToAim(second, target);
        first.Pose.Rotation -= (1 - Mix) * firstTurn;
    }

    /// <summary>From a bone's origin to a point of the skeleton, in the space in which the bone's rotation is measured.</summary>
    private static Vector2 Reach(Bone bone, Vector2 point) =>
        bone.Data.Inheritance == Inheritance.Normal && Matrix3x2.Invert(bone.ParentWorld, out var intoParent)
            ? Vector2.Transform(point, intoParent) - bone.Pose.Position
            : point - bone.World.Translation;

    private static float TurnToAim(Bone bone, Vector2 target) => BonePose.Shortest(
        BonePose.AngleOf(Reach(bone, target)) - BonePose.AngleOf(Reach(bone, Vector2.Transform(Vector2.UnitX, bone.World))));

    // The two bones and the line to the target are a triangle with known sides. Out of reach, it is flat.
    private float TurnToPlaceJoint(Bone first, Bone second, Vector2 target)
    {
        var (toJoint, toTarget) = (Reach(first, second.World.Translation), Reach(first, target));
        var (upper, lower, span) = (toJoint.Length(), (Reach(first, second.Tip) - toJoint).Length(), toTarget.Length());
        var cosine = upper * span > 0 ? (upper * upper + span * span - lower * lower) / (2 * upper * span) : 1;
        var opening = float.AcosPi(Math.Clamp(cosine, -1, 1)) * 180;
        return BonePose.Shortest(BonePose.AngleOf(toTarget) + (BendsPositive ? -opening : opening) - BonePose.AngleOf(toJoint));
    }
}
