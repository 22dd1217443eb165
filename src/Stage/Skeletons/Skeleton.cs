using System.Numerics;
using SkiaSharp;

namespace Stage.Skeletons;

/// <summary>One posed copy of a skeleton. Y points up.</summary>
public sealed class Skeleton
{
    private readonly int[] setupOrder;
    private Skin[] worn = [];

    public Skeleton(SkeletonData data)
    {
        Data = data;
        Bones = new Bone[data.Bones.Count];
        foreach (var (index, bone) in data.Bones.Index())
            Bones[index] = new Bone(bone, bone.Parent is { } parent ? Bones[parent] : null);
        Slots = [.. data.Slots.Select(slot => new Slot(slot))];
        Constraints = [.. data.Constraints];
        DrawOrder = setupOrder = [.. Enumerable.Range(0, Slots.Length)];
        Wear([]);
        Pose(null, 0);
    }

    public SkeletonData Data { get; }

    internal Bone[] Bones { get; }

    internal Slot[] Slots { get; }

    internal IkConstraint[] Constraints { get; }

    /// <summary>Slot indices, from the back to the front.</summary>
    internal int[] DrawOrder { get; set; }

    /// <summary>Lays skins over the default one, later ones on top, from the next pose on. Unknown names are skipped.</summary>
    public void Wear(IEnumerable<string> skins) =>
        worn = [.. skins.Prepend(SkeletonData.DefaultSkin).Reverse().Select(Data.Skins.GetValueOrDefault).OfType<Skin>()];

    /// <summary>Takes an animation's pose at a time, or the setup pose when there is no such animation.</summary>
    public void Pose(string? animation, float time)
    {
        ReturnToSetup();
        Data.Animations.GetValueOrDefault(animation ?? "")?.Apply(this, time);
        PlaceBones();
        foreach (var constraint in Constraints)
        {
            constraint.Apply(Bones);
            PlaceBones();
        }
    }

    /// <summary>From a bone's own space to the skeleton's.</summary>
    public Matrix3x2 PlacementOf(string bone) => Bones.First(each => each.Data.Name == bone).World;

    internal void Attach(int slot, string? name)
    {
        Slots[slot].Attachment = null;
        foreach (var skin in worn)
            Slots[slot].Attachment ??= name is null ? null : skin.GetValueOrDefault((slot, name));
    }

    /// <summary>The posed vertices of what a slot shows; none when it is empty.</summary>
    internal SKPoint[] VerticesOf(Slot slot)
    {
        var vertices = new SKPoint[slot.Attachment?.PagePoints.Length ?? 0];
        var influences = slot.Attachment?.Influences ?? [];
        for (var index = 0; index < influences.Length; index++)
        {
            var (vertex, bone, position, weight) = influences[index];
            if (slot.Deformation is { } moved)
                position += new Vector2(moved[index * 2], moved[index * 2 + 1]);
            var share = Vector2.Transform(position, Bones[bone ?? slot.Data.Bone].World) * weight;
            vertices[vertex].Offset(share.X, share.Y);
        }

        return vertices;
    }

    /// <summary>The box around the present pose.</summary>
    internal SKRect Measure()
    {
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var vertex in Slots.SelectMany(VerticesOf))
            (least, most) = (Vector2.Min(least, new(vertex.X, vertex.Y)), Vector2.Max(most, new(vertex.X, vertex.Y)));
        return least.X <= most.X ? new SKRect(least.X, least.Y, most.X, most.Y) : SKRect.Empty;
    }

    private void ReturnToSetup()
    {
        foreach (var bone in Bones)
            bone.Pose = bone.Data.Setup;
        foreach (var (index, slot) in Slots.Index())
        {
            (slot.Colour, slot.Deformation) = (slot.Data.Colour, null);
            Attach(index, slot.Data.Attachment);
        }

        Data.Constraints.CopyTo(Constraints);
        DrawOrder = setupOrder;
    }

    private void PlaceBones()
    {
        foreach (var bone in Bones)
            bone.Place();
    }
}
