/*
 * Builds a SkeletonData from the parsed file in one call of Read, whose steps depend on each
 * other: slots name bones, constraints name bones, skins name slots, animations name all of these,
 * and measuring the bounds needs bones, slots and skins. Names become list indices on the way, and
 * one that is not found throws, for SkeletonData.Read to log. Features that can be left out are
 * gathered in passedOver instead and reported in one warning at the end.
 */
using Newtonsoft.Json.Linq;
using SkiaSharp;

namespace Stage.Skeletons;

/// <summary>Reads a JSON skeleton, in the older and the newer spelling of its keys.</summary>
internal sealed partial class SkeletonReader(string name, string json, Atlas atlas)
{
    /// <summary>
    /// These serve both as member names in the file and as values of "type" in its "constraints"
    /// list.
    /// </summary>
    private static readonly string[] UnplayedConstraints = ["transform", "path", "physics"];

    private readonly JObject file = JObject.Parse(json);
    private readonly SkeletonData data = new(name);
    private readonly SortedSet<string> passedOver = new(StringComparer.Ordinal);

    public SkeletonData Read()
    {
        // Added one by one, because ReadBone looks for the parent among the bones already there; a
        // parent must therefore come before its children.
        foreach (var bone in file.Items("bones"))
            data.Bones.Add(ReadBone(bone));
        if (data.Bones.Count == 0)
            throw new InvalidDataException("it has no bones");
        data.Slots.AddRange(file.Items("slots").Select(ReadSlot));
        ReadConstraints();
        ReadSkins();
        foreach (var (animation, timelines) in file["animations"].Members())
            data.Animations[animation] = new SkeletonAnimation([.. ReadAnimation(timelines)]);
        data.Bounds = ReadBounds(file["skeleton"] ?? new JObject());
        if (passedOver.Count > 0)
            Log.Warning($"The skeleton \"{name}\" is played without its {string.Join(", ", passedOver)}.");
        return data;
    }

    private static int Found(int index, string kind, string? missing) =>
        index >= 0 ? index : throw new InvalidDataException($"there is no {kind} \"{missing}\"");

    /// <summary>
    /// A named mode outranks the two flags, and a flag counts when it is false, not when it is left
    /// out. Both false must be tested before either alone. An unknown mode throws.
    /// </summary>
    private static Inheritance ReadInheritance(JToken bone) =>
        ((string?)(bone["inherit"] ?? bone["transform"]), (bool?)bone["inheritRotation"], (bool?)bone["inheritScale"]) switch
        {
            ({ } mode, _, _) => Enum.Parse<Inheritance>(mode, ignoreCase: true),
            (_, false, false) => Inheritance.OnlyTranslation,
            (_, false, _) => Inheritance.NoRotationOrReflection,
            (_, _, false) => Inheritance.NoScaleOrReflection,
            _ => Inheritance.Normal,
        };

    /// <summary>
    /// Of several bones with the same name, the first is found.
    /// </summary>
    private int BoneIndex(string? bone) => Found(data.Bones.FindIndex(each => each.Name == bone), "bone", bone);

    private int SlotIndex(string slot) => Found(data.Slots.FindIndex(each => each.Name == slot), "slot", slot);

    private BoneData ReadBone(JToken bone) => new(
        bone.Text("name"),
        (string?)bone["parent"] is { } parent ? BoneIndex(parent) : null,
        bone.Number("length"),
        ReadInheritance(bone),
        new BonePose(bone.Pair("x", "y"), bone.Number("rotation"), bone.Pair("scaleX", "scaleY", 1),
            bone.Pair("shearX", "shearY")));

    private SlotData ReadSlot(JToken slot)
    {
        if (slot["dark"] is not null)
            passedOver.Add("dark tints");
        var blend = (string?)slot["blend"] switch
        {
            "additive" => SKBlendMode.Plus,
            "multiply" => SKBlendMode.Multiply,
            "screen" => SKBlendMode.Screen,
            _ => SKBlendMode.SrcOver,
        };
        return new SlotData(slot.Text("name"), BoneIndex(slot.Text("bone")), slot.Colour("color"), (string?)slot["attachment"],
            blend);
    }

    private void ReadConstraints()
    {
        // Constraints stand either in a member for each kind, where "order" sorts them, or in one
        // list with types, whose own order is kept. ReadIkTimeline refers to them by their place
        // in the result.
        var listed = file.Items("constraints").ToLookup(constraint => constraint.Text("type"));
        data.Constraints.AddRange(file.Items("ik").OrderBy(ik => ik.Number("order")).Concat(listed["ik"]).Select(ReadIk));
        foreach (var kind in UnplayedConstraints.Where(kind => file.Items(kind).Count > 0 || listed.Contains(kind)))
            passedOver.Add($"{kind} constraints");
    }

    private IkConstraint ReadIk(JToken ik)
    {
        int[] chain = [.. ik.Items("bones").Select(bone => BoneIndex((string?)bone))];
        if (chain.Length is not (1 or 2))
            throw new InvalidDataException($"{ik.Path} must name one bone or two");
        // The constraint is still kept, but without these traits.
        if (ik.Number("softness") != 0 || (bool?)ik["stretch"] == true || (bool?)ik["compress"] == true)
            passedOver.Add("soft or stretching limbs");
        return new IkConstraint(ik.Text("name"), chain, BoneIndex(ik.Text("target")), ik.Number("mix", 1),
            (bool?)ik["bendPositive"] ?? true);
    }

    // Older files give a size but no corner, and some give nothing; the setup pose in every skin then tells.
    private SKRect ReadBounds(JToken header)
    {
        var size = new SKSize(header.Number("width"), header.Number("height"));
        var isSized = size is { Width: > 0, Height: > 0 };
        // One coordinate is enough to show that the corner is given, since the other may be left
        // out as 0.
        if (isSized && (header["x"] ?? header["y"]) is not null)
            return SKRect.Create(new SKPoint(header.Number("x"), header.Number("y")), size);
        // This needs the finished bones, slots and skins. Every skin is worn, so that the box has
        // room for whichever is chosen later.
        var dressed = new Skeleton(data);
        dressed.Wear(data.Skins.Keys);
        dressed.Pose(null, 0);
        var measured = dressed.Measure();
        // A given size is kept and only its corner is measured.
        return isSized ? SKRect.Create(measured.Location, size) : measured;
    }
}
