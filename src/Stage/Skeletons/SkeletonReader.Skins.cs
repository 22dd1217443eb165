/*
 * Fills the skins with attachments under their slot index and name. ReadSkins brings both layouts
 * of the "skins" member to one flat list, and ReadAttachment chooses by type how each entry is
 * read and which atlas region it shows. Regions, meshes and linked meshes all end as the same
 * Attachment of picture points, triangles and influences. Bones and slots must be read first,
 * because names and indices are checked against them.
 */
using System.Numerics;
using Newtonsoft.Json.Linq;

namespace Stage.Skeletons;

internal sealed partial class SkeletonReader
{
    /// <summary>
    /// Two triangles that share the edge between corners 0 and 2, so the corners must come in order
    /// around the rectangle.
    /// </summary>
    private static readonly ushort[] QuadTriangles = [0, 1, 2, 2, 3, 0];

    private static IEnumerable<Vector2> Points(float[] numbers) => numbers.Chunk(2).Select(pair => new Vector2(pair[0], pair[1]));

    private static Attachment ReadRegion(JToken source, AtlasRegion region)
    {
        var size = new Vector2(source.Number("width", region.Original.X), source.Number("height", region.Original.Y));
        // The steps apply from first to last: centre, size and flip, turn, move. The flip is
        // needed because y points up in the pose: at size 100 by 50, corner (0, 0) goes to (-50,
        // 25).
        var placement = Matrix3x2.CreateTranslation(-0.5f, -0.5f)
            * Matrix3x2.CreateScale(size * source.Pair("scaleX", "scaleY", 1) * new Vector2(1, -1))
            * Matrix3x2.CreateRotation(float.DegreesToRadians(source.Number("rotation")))
            * Matrix3x2.CreateTranslation(source.Pair("x", "y"));
        var corners = region.KeptCorners.Select((corner, vertex) =>
            new Influence(vertex, null, Vector2.Transform(corner, placement), 1));
        return new Attachment(region, region.KeptCorners, QuadTriangles, [.. corners], source.Colour("color")) { IsRegion = true };
    }

    private void ReadSkins()
    {
        // Newer files list skins with a name and attachments; older ones use the skin's name as
        // the key.
        var skins = file["skins"] is JArray list
            ? list.Select(skin => (Name: skin.Text("name"), Value: skin["attachments"] ?? new JObject()))
            : file["skins"].Members();

        // Linked meshes come last, when their parents have been read.
        foreach (var (skin, slot, key, source) in BySkinAndSlot(skins).OrderBy(entry => entry.Value["parent"] is not null))
        {
            data.Skins.TryAdd(skin, []);
            if (ReadAttachment(slot, key, source) is { } attachment)
                data.Skins[skin][(slot, key)] = attachment;
        }
    }

    private IEnumerable<(string Skin, int Slot, string Key, JToken Value)> BySkinAndSlot(
        IEnumerable<(string Name, JToken Value)> skins) =>
        from skin in skins
        from slot in skin.Value.Members()
        from attachment in slot.Value.Members()
        select (skin.Name, SlotIndex(slot.Name), attachment.Name, attachment.Value);

    private Attachment? FindAttachment(string skin, int slot, string key) =>
        data.Skins.GetValueOrDefault(skin)?.GetValueOrDefault((slot, key));

    private Attachment? ReadAttachment(int slot, string key, JToken source)
    {
        // Looked up on demand, so that kinds without a picture, such as bounding boxes, need no
        // region in the atlas.
        AtlasRegion Region() => atlas[(string?)(source["path"] ?? source["name"]) ?? key];

        // A sequence outranks the type, so it falls through to the last case and is passed over.
        switch (source["sequence"] is null ? (string?)source["type"] ?? "region" : "sequence")
        {
            case "region":
                return ReadRegion(source, Region());
            case "mesh" or "skinnedmesh" or "weightedmesh" when source["parent"] is null:
                return ReadMesh(source, Region());
            case "mesh" or "linkedmesh" or "weightedlinkedmesh":
                return ReadLinkedMesh(slot, source, Region());
            case "boundingbox" or "point" or "path":
                return null;
            case var kind:
                passedOver.Add($"{kind} attachments");
                return null;
        }
    }

    private Attachment ReadLinkedMesh(int slot, JToken source, AtlasRegion region)
    {
        var parent = FindAttachment((string?)source["skin"] ?? SkeletonData.DefaultSkin, slot, source.Text("parent"))
            ?? throw new InvalidDataException($"the parent of {source.Path} is missing");
        var followsParent = (bool?)(source["timelines"] ?? source["deform"]) ?? true;
        // ReadDeformation recognises its target by this array, so sharing it passes the parent's
        // deformations on, and a copy with the same content keeps them off.
        var influences = followsParent ? parent.Influences : [.. parent.Influences];
        return new Attachment(region, parent.Shares, parent.Triangles, influences, source.Colour("color"));
    }

    private Attachment ReadMesh(JToken source, AtlasRegion region)
    {
        var (shares, vertices) = (source.Numbers("uvs"), source.Numbers("vertices"));
        ushort[] triangles = [.. source.Items("triangles").Select(corner => (ushort)corner)];
        // Two numbers for each vertex, as many as the picture points have, mean plain positions;
        // any other length means weights.
        Influence[] influences = vertices.Length == shares.Length
            ? [.. Points(vertices).Select((position, vertex) => new Influence(vertex, null, position, 1))]
            : [.. ReadWeights(vertices)];
        var count = shares.Length / 2;
        // Checked here, before anything uses them as indices: 8 picture numbers make 4 vertices,
        // so corners may be 0 to 3. A plain position has a null bone, for which both bone
        // comparisons are false.
        if (triangles.Length == 0 || triangles.Length % 3 != 0 || triangles.Any(corner => corner >= count)
            || influences.Any(influence => influence.Vertex >= count || influence.Bone < 0 || influence.Bone >= data.Bones.Count))
            throw new InvalidDataException($"{source.Path} names a vertex or a bone that does not exist");
        return new Attachment(region, [.. Points(shares)], triangles, influences, source.Colour("color"));
    }

    /// <summary>Each vertex is the number of its bones, and then a bone index, x, y and weight for each.</summary>
    private static IEnumerable<Influence> ReadWeights(float[] numbers)
    {
        for (int vertex = 0, at = 0; at < numbers.Length; vertex++)
        {
            // For 2, then two groups of four, the position goes from 0 to 1, 5 and 9, where the
            // next vertex's count stands. Numbers that end too early throw.
            for (var remaining = (int)numbers[at++]; remaining > 0; remaining--, at += 4)
                yield return new Influence(vertex, (int)numbers[at], new Vector2(numbers[at + 1], numbers[at + 2]),
                    numbers[at + 3]);
        }
    }
}
