using System.Numerics;
using Newtonsoft.Json.Linq;

namespace Stage.Skeletons;

internal sealed partial class SkeletonReader
{
    /// <summary>From version 4 on, each number of a key has its own curve, with handles in seconds and plain values.</summary>
    private bool IsNewer => (string?)file["skeleton"]?["spine"] is [var major, ..] ? major >= '4' : file["skins"] is JArray;

    /// <summary>A channel of things that do not blend: each holds until the next key.</summary>
    private static Channel Steps<T>(JArray keys, Func<JToken, T> read, Action<Skeleton, T> apply)
    {
        var values = keys.Select(read).ToArray();
        return new Channel(
            [.. keys.Select((key, index) => new Keyframe(key.Number("time"), index, IsStepped: true))],
            (posed, index) => apply(posed, values[(int)index]));
    }

    /// <summary>A channel of the number that comes at <paramref name="place"/> among those of each key.</summary>
    private Channel Curved(
        JArray keys, IEnumerable<float> values, int place, Action<Skeleton, float> apply, bool handlesAreShares = false)
    {
        var frames = keys.Zip(values, (key, value) => new Keyframe(key.Number("time"), value)).ToArray();
        for (var index = 0; index < frames.Length - 1; index++)
        {
            var (from, to) = (frames[index], frames[index + 1]);
            Vector2 Handle(float x, float y) => new(
                IsNewer ? (x - from.Time) / (to.Time - from.Time) : x,
                IsNewer && !handlesAreShares ? y : float.Lerp(from.Value, to.Value, y));

            frames[index] = frames[index] with
            {
                IsStepped = keys[index]["curve"] is JValue { Value: "stepped" },
                Curve = ReadHandles(keys[index], place) is [var x1, var y1, var x2, var y2]
                    ? new(Handle(x1, y1), Handle(x2, y2))
                    : null,
            };
        }

        return new Channel(frames, apply);
    }

    private float[] ReadHandles(JToken key, int place) => key["curve"]?.Type switch
    {
        JTokenType.Array => [.. key.Numbers("curve").Skip(IsNewer ? place * 4 : 0).Take(4)],
        JTokenType.Float or JTokenType.Integer =>
            [key.Number("curve"), key.Number("c2"), key.Number("c3", 1), key.Number("c4", 1)],
        _ => [],
    };
}
