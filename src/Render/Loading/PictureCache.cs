using Stage.Drawing;

namespace Render.Loading;

/// <summary>Decoded pictures within a byte budget. The least recently used go first, and live on while something shows them.</summary>
internal sealed class PictureCache(long byteBudget)
{
    private readonly OrderedDictionary<string, Picture> oldestFirst = [];
    private long bytes;

    public Picture? GetOrLoad(string address, Func<Picture?> load)
    {
        if (!oldestFirst.Remove(address, out var picture))
        {
            picture = load();
            bytes += picture?.ByteCount ?? 0;
        }

        if (picture is not null)
        {
            oldestFirst.Add(address, picture);
        }

        while (bytes > byteBudget && oldestFirst.Count > 1)
        {
            bytes -= oldestFirst.GetAt(0).Value.ByteCount;
            oldestFirst.RemoveAt(0);
        }

        return picture;
    }

    public void Clear()
    {
        oldestFirst.Clear();
        bytes = 0;
    }
}
