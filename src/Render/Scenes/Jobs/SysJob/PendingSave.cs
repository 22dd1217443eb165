using Render.Components;
using Render.Models.Db;
using Stage;

namespace Render.Scenes.Jobs.SysJob;

/// <summary>
/// A save between its command and the storing of its slot, half a second later. Games rely on that wait: a save in a
/// scene's first jobs holds what the rest of them write.
/// </summary>
internal sealed class PendingSave
{
    private const int WaitMilliseconds = 500;

    private static readonly List<PendingSave> Pending = [];

    private readonly string key;
    private readonly Action? showOverlays;
    private bool? hasCapture;

    static PendingSave()
    {
        StageLoop.Resetting += Pending.Clear;
        Stage.Scenes.Ending += Pending.Clear;
        Lifetime.Quitting += FinishAll;
    }

    private PendingSave(string key, Action? showOverlays) => (this.key, this.showOverlays) = (key, showOverlays);

    /// <summary>Whether a slot is still to be stored; till then the game takes no press or key, so that it holds what was on screen.</summary>
    public static bool IsWaiting => Pending.Count > 0;

    /// <summary>Starts a save while the overlays are hidden.</summary>
    public static void Begin(string key, Action? showOverlays)
    {
        var save = new PendingSave(key, showOverlays);
        Pending.Add(save);
        MainThread.Post(() => save.Capture());
        KyScene.DelayExecute(WaitMilliseconds, save.Finish);
    }

    /// <summary>Stores the waiting slots now, because the game that they are to hold is about to end or be replaced.</summary>
    public static void FinishAll() => Pending.ToList().ForEach(save => save.Finish());

    private bool Capture() => hasCapture ??= SaveSnapshot.CaptureScreenshot();

    private void Finish()
    {
        if (!Pending.Remove(this))
        {
            return;
        }

        try
        {
            Db.SetCurrentSnapshot(Capture() ? SaveSnapshot.GetCaptureScreenshot() : null);
            Db.Save(key, [.. App.Audios.OfType<KyAudio>().Where(audio => audio.IsSounding).Select(audio => audio.GetConfig())]);
            LocalDb.Singleton.Save("sys");
        }
        finally
        {
            showOverlays?.Invoke();
        }
    }
}
