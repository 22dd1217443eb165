/*
 * Turns one animation into channels, each made of timed keys and an action that writes to the
 * posed skeleton. ReadAnimation goes through the members by owner and kind, resolves names to
 * indices once, and hands each list of keys to the reader for its kind. That builds channels with
 * Curved for numbers, or with Steps for values that do not blend. Bones, slots, constraints and
 * skins must be in data already. Kinds that are not played give no channels and are noted in
 * passedOver.
 */
using System.Numerics;
using Newtonsoft.Json.Linq;

namespace Stage.Skeletons;

internal sealed partial class SkeletonReader
{
    private IEnumerable<Channel> ReadAnimation(JToken animation)
    {
        if (animation.Items("events").Count > 0)
            passedOver.Add("events");

        // Deformations come after the slots' timelines, which choose the attachments that they apply to.
        return
        [
            .. Timelines(animation["bones"], (bone, kind, keys) => ReadBoneTimeline(BoneIndex(bone), kind, keys)),
            .. Timelines(animation["slots"], (slot, kind, keys) => ReadSlotTimeline(SlotIndex(slot), kind, keys)),
            .. animation["ik"].Members().SelectMany(ik => ReadIkTimeline(ik.Name, (JArray)ik.Value)),
            .. ReadDeformations(animation["attachments"] ?? animation["deform"] ?? animation["ffd"]),
            Steps((JArray?)(animation["drawOrder"] ?? animation["draworder"]) ?? [], ReadOrder,
                (posed, order) => posed.DrawOrder = order),
        ];
    }

    private static IEnumerable<Channel> Timelines(JToken? owners, Func<string, string, JArray, IEnumerable<Channel>> read) =>
        owners.Members()
            .SelectMany(owner => owner.Value.Members().SelectMany(line => read(owner.Name, line.Name, (JArray)line.Value)));

    /// <summary>
    /// Values are offsets or factors on the pose that is already there, so a number left out counts
    /// as 0, or as 1 for scale.
    /// </summary>
    private IEnumerable<Channel> ReadBoneTimeline(int bone, string kind, JArray keys)
    {
        IEnumerable<Channel> Axes(float usual, Action<Bone, int, float> apply) =>
            AxesOf(kind)
            .Select((source, place) => Curved(keys, keys.Select(key => key.Number(source.Member, usual)), place,
                (posed, value) => apply(posed.Bones[bone], source.Axis, value)));

        return kind switch
        {
            "rotate" => [Curved(keys, ReadAngles(keys), 0, (posed, angle) => posed.Bones[bone].Pose.Rotation += angle)],
            "translate" or "translatex" or "translatey" =>
                Axes(0, (posed, axis, value) => posed.Pose.Position += Along(axis, value, 0)),
            "scale" or "scalex" or "scaley" => Axes(1, (posed, axis, value) => posed.Pose.Scale *= Along(axis, value, 1)),
            "shear" or "shearx" or "sheary" => Axes(0, (posed, axis, value) => posed.Pose.Shear += Along(axis, value, 0)),
            _ => PassOver(kind),
        };
    }

    /// <summary>
    /// The last letter tells: "scaley" has one number, "value", for axis 1, while "scale" has "x"
    /// and "y" and gives two channels.
    /// </summary>
    private static (string Member, int Axis)[] AxesOf(string kind) =>
        kind[^1] switch { 'x' => [("value", 0)], 'y' => [("value", 1)], _ => [("x", 0), ("y", 1)] };

    /// <summary>
    /// The other axis gets what changes nothing there: Along(1, 2, 1) is (1, 2), which as a scale
    /// doubles y alone.
    /// </summary>
    private static Vector2 Along(int axis, float value, float other) => axis == 0 ? new(value, other) : new(other, value);

    // Older files mean the shorter way from one angle to the next; newer ones mean the numbers as they stand.
    private IEnumerable<float> ReadAngles(JArray keys)
    {
        float? previous = null;
        foreach (var angle in keys.Select(key => key.Number("angle", key.Number("value"))))
        {
            // Each angle is measured from the adjusted one before it: in an older file, 10 then
            // 350 becomes 10 then -10.
            previous = previous is { } from && !IsNewer ? from + BonePose.Shortest(angle - from) : angle;
            yield return previous.Value;
        }
    }

    private IEnumerable<Channel> ReadSlotTimeline(int slot, string kind, JArray keys)
    {
        // Each part of the colour has its own channel, so "rgb" leaves the alpha to other
        // timelines.
        IEnumerable<Channel> Colours(string member, int count) => Enumerable.Range(0, count).Select(part =>
            Curved(keys, keys.Select(key => key.Colour(member)[part]), part,
                (posed, value) => posed.Slots[slot].Colour[part] = value));

        return kind switch
        {
            "attachment" => [Steps(keys, key => (string?)key["name"], (posed, key) => posed.Attach(slot, key))],
            "color" or "rgba" => Colours("color", 4),
            "rgb" => Colours("color", 3),
            "twoColor" or "rgba2" => Colours("light", 4),
            "rgb2" => Colours("light", 3),
            "alpha" => [Curved(keys, keys.Select(key => key.Number("value")), 0,
                (posed, value) => posed.Slots[slot].Colour.W = value)],
            _ => PassOver(kind),
        };
    }

    /// <summary>
    /// Both channels use the same keys, and each replaces one member of the constraint, so neither
    /// undoes the other.
    /// </summary>
    private Channel[] ReadIkTimeline(string constraint, JArray keys)
    {
        var at = Found(data.Constraints.FindIndex(ik => ik.Name == constraint), "constraint", constraint);
        return
        [
            Curved(keys, keys.Select(key => key.Number("mix", 1)), 0,
                (posed, mix) => posed.Constraints[at] = posed.Constraints[at] with { Mix = mix }),
            Steps(keys, key => (bool?)key["bendPositive"] ?? true,
                (posed, bend) => posed.Constraints[at] = posed.Constraints[at] with { BendsPositive = bend }),
        ];
    }

    private IEnumerable<Channel> ReadDeformations(JToken? skins)
    {
        foreach (var (skin, slot, key, timelines) in BySkinAndSlot(skins.Members()))
        {
            // The keys are either the value itself or its "deform" member. Attachments that were
            // not kept, such as bounding boxes, are skipped.
            if (FindAttachment(skin, slot, key) is { } attachment)
                yield return ReadDeformation(slot, attachment.Influences, timelines as JArray ?? timelines.Items("deform"));
        }
    }

    // The channel's value is a position in the list of keys: 1.5 is halfway from the second shape to the third.
    private Channel ReadDeformation(int slot, Influence[] influences, JArray keys)
    {
        var shapes = keys.Select(key =>
        {
            // A key lists a run of numbers from its offset on, and the rest stay 0. With 4
            // influences and offset 2, four numbers fill places 2 to 5 of 8.
            var shape = new float[influences.Length * 2];
            key.Numbers("vertices").CopyTo(shape, (int)key.Number("offset"));
            return shape;
        }).ToArray();
        return Curved(keys, keys.Select((_, index) => (float)index), 0, handlesAreShares: true, apply: (posed, position) =>
        {
            // The array itself is compared, not its content: a linked mesh that follows its parent
            // shares the array and so deforms too.
            if (posed.Slots[slot].Attachment?.Influences != influences)
                return;
            // Position 1.25 goes a quarter of the way from shape 1 to shape 2. The limits keep
            // both indices valid where a curve overshoots its keys.
            var from = Math.Clamp((int)position, 0, shapes.Length - 1);
            var to = Math.Min(from + 1, shapes.Length - 1);
            posed.Slots[slot].Deformation =
                [.. shapes[from].Zip(shapes[to], (start, end) => float.Lerp(start, end, position - from))];
        });
    }

    /// <summary>The slots that a key names move by their offsets, and the others fill the gaps in their usual order.</summary>
    private int[] ReadOrder(JToken key)
    {
        var order = new int?[data.Slots.Count];
        foreach (var move in key.Items("offsets"))
        {
            var slot = SlotIndex(move.Text("slot"));
            // With 4 slots, moving slot 0 by 2 puts it at place 2, and slots 1, 2 and 3 fill the
            // gaps: 1, 2, 0, 3. A place outside the array throws, which fails the whole skeleton.
            order[slot + (int)move.Number("offset")] = slot;
        }

        var unmoved = new Queue<int>(Enumerable.Range(0, order.Length).Except(order.OfType<int>()));
        return [.. order.Select(slot => slot ?? unmoved.Dequeue())];
    }

    private Channel[] PassOver(string kind)
    {
        passedOver.Add($"{kind} timelines");
        return [];
    }
}
