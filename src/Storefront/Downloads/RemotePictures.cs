using Render;
using Render.Utils;
using Stage;
using Stage.Drawing;
using Stage.Web;

namespace Storefront.Downloads;

/// <summary>
/// Covers and avatars by address, each fetched and decoded once. Beyond its budget it lets go of the least recently used,
/// which are freed when no view shows them any more.
/// </summary>
internal sealed class RemotePictures
{
    private const long BudgetBytes = 96L << 20;

    private readonly OrderedDictionary<string, Task<Picture?>> byLastUse = [];

    public Task<Picture?> Load(string url)
    {
        if (!byLastUse.Remove(url, out var load)
            || load is { IsCompleted: true } and not { IsCompletedSuccessfully: true, Result: not null })
        {
            load = MainThread.OutliveScene(() => Fetch(url));
        }

        byLastUse.Add(url, load);
        return load;
    }

    private static long BytesOf(Task<Picture?> load) =>
        load is { IsCompletedSuccessfully: true, Result: { } picture } ? picture.ByteCount : 0;

    private async Task<Picture?> Fetch(string url)
    {
        var response = await new WebRequest(url).Send();
        if (!response.Succeeded)
        {
            LogLog.Error($"{response.Error}, URL:{WebRequest.WithoutQuery(url)}");
            return null;
        }

        if (Request.AppQuit)
        {
            LogLog.Debug("已關閉遊戲，跳過之後的程序");
            return null;
        }

        var picture = await Background.Run(() => Picture.Decode(response.Bytes));
        if (picture is null)
        {
            Log.Error($"Load from remote url={WebRequest.WithoutQuery(url)} failed : it is no picture");
        }

        MakeRoomFor(picture?.ByteCount ?? 0);
        return picture;
    }

    private void MakeRoomFor(long bytes)
    {
        var excess = byLastUse.Values.Sum(BytesOf) + bytes - BudgetBytes;
        foreach (var (url, load) in byLastUse.Where(entry => entry.Value.IsCompleted).ToList().TakeWhile(_ => excess > 0))
        {
            excess -= BytesOf(load);
            byLastUse.Remove(url);
        }
    }
}
