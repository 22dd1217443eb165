using SkiaSharp;

namespace Stage.Drawing;

/// <summary>
/// Copies of pictures at the size at which they are drawn, since copying pixels is several times faster than scaling them.
/// The least recently drawn go when the copies outgrow their budget.
/// </summary>
internal static class ScaledPictures
{
    private const long Budget = 40L << 20;
    private const long LargestCopy = Budget / 2;

    private static readonly Lock Gate = new();
    private static readonly Dictionary<Key, LinkedListNode<(Key Key, SKImage Copy)>> Index = [];
    private static readonly LinkedList<(Key Key, SKImage Copy)> ByLastUse = [];
    private static long bytesHeld;

    /// <summary>What the copies take, in bytes.</summary>
    public static long BytesHeld
    {
        get
        {
            lock (Gate)
            {
                return bytesHeld;
            }
        }
    }

    /// <returns>Null when the size is too small or too large to be worth a copy.</returns>
    public static SKImage? Get(Picture picture, SKRect source, SKSizeI size)
    {
        if (source == SKRect.Create(size) && size == new SKSizeI(picture.Width, picture.Height))
        {
            return picture.Pixels;
        }

        if (size.Width < 1 || size.Height < 1 || source.Width < 1 || source.Height < 1 || BytesOf(size) > LargestCopy)
        {
            return null;
        }

        lock (Gate)
        {
            var key = new Key(picture.Pixels.UniqueId, source, size);
            if (Index.TryGetValue(key, out var known))
            {
                ByLastUse.Remove(known);
                ByLastUse.AddLast(known);
                return known.Value.Copy;
            }

            while (bytesHeld + BytesOf(size) > Budget)
            {
                Remove(ByLastUse.First!.Value.Key);
            }

            var copy = picture.Resample(source, size);
            Index[key] = ByLastUse.AddLast((key, copy));
            bytesHeld += BytesOf(size);
            return copy;
        }
    }

    public static void Drop(Picture picture) => RemoveWhere(key => key.Picture == picture.Pixels.UniqueId);

    public static void Clear() => RemoveWhere(_ => true);

    private static void RemoveWhere(Func<Key, bool> condition)
    {
        lock (Gate)
        {
            Index.Keys.Where(condition).ToList().ForEach(Remove);
        }
    }

    private static void Remove(Key key)
    {
        Index.Remove(key, out var node);
        ByLastUse.Remove(node!);
        node!.Value.Copy.Dispose();
        bytesHeld -= BytesOf(key.Size);
    }

    private static long BytesOf(SKSizeI size) => 4L * size.Width * size.Height;

    private readonly record struct Key(uint Picture, SKRect Source, SKSizeI Size);
}
