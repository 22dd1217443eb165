using Newtonsoft.Json;
using SkiaSharp;

namespace Stage.Skeletons;

/// <summary>A skeleton file and its atlas, read once and shared by every view that shows them.</summary>
public sealed class SkeletonData
{
    internal const string DefaultSkin = "default";

    internal SkeletonData(string name) => Name = name;

    public string Name { get; }

    /// <summary>The box around the setup pose. Y points up, so <see cref="SKRect.Top"/> is its lower edge.</summary>
    public SKRect Bounds { get; internal set; }

    internal List<BoneData> Bones { get; } = [];

    internal List<SlotData> Slots { get; } = [];

    internal List<IkConstraint> Constraints { get; } = [];

    internal Dictionary<string, Skin> Skins { get; } = [];

    internal Dictionary<string, SkeletonAnimation> Animations { get; } = [];

    /// <summary>Reads a JSON skeleton, on any thread. One that cannot be read is logged and gives null.</summary>
    public static SkeletonData? Read(string name, string json, string atlas, IReadOnlyList<AtlasPage> pages)
    {
        try
        {
            return json.AsSpan().TrimStart().StartsWith('{')
                ? new SkeletonReader(name, json, new Atlas(atlas, pages)).Read()
                : throw new InvalidDataException("it is not JSON, and binary skeletons are not supported; export it as JSON");
        }
        catch (Exception failure) when (failure is InvalidDataException or JsonException or FormatException or OverflowException
            or ArgumentException or InvalidOperationException or InvalidCastException or IndexOutOfRangeException)
        {
            // A member of the wrong type or length shows as any of these.
            Log.Error($"Cannot read the skeleton \"{name}\": {failure.Message}");
            return null;
        }
    }
}
