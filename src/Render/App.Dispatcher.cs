/*
 * Dispatcher picks a branch for each request; the branch finds a target scene in the model and
 * gives it to Play, which builds a KyScene and starts it, at once or when the previous runner's
 * Destroy calls back. The dispatching flag stays up from the request until Start, so unforced
 * requests in between are dropped. The old runner remains in scenes until the new one begins to
 * mount, when TakeOver passes elements on and sends it out.
 */
using Render.Models;
using Render.Models.Db;
using Render.Scenes;
using Render.Utils;

namespace Render;

// Turning navigation requests into scene runners, and handing over from one runner to the next.
public sealed partial class App
{
    /// <summary>
    /// Data of the last started runner. Only Start moves it on, so while a new runner is being
    /// built it still names the scene being left.
    /// </summary>
    private Game.Scene currentScene = new();
    private KyScene? currentKyScene;
    /// <summary>
    /// Set while a gallery entry plays; it is the boundary that MoveOn checks each target against.
    /// </summary>
    private Game.Scene? playingCg;
    private string? homeSceneUuid;
    private bool dispatching;

    public void Dispatcher(DispatchArgs args)
    {
        if (dispatching && !args.Payload.Force)
        {
            LogLog.Debug("dispatching...prevent double dispatch");
            return;
        }

        dispatching = true;
        // Loading a record drops the playback state without running the jobs of ExitCgPlayback.
        playingCg = args.Payload.IsLoadByRecord ? null : playingCg;
        switch (args.Action)
        {
            case DispatchAction.Init:
                StartFromFirstScene();
                break;
            case DispatchAction.Next:
                MoveOn(args.Payload);
                break;
            case DispatchAction.ExitCgPlayback:
                ExitCgPlayback();
                break;
            default:
                dispatching = false;
                LogLog.Debug($"scene.dispatcher: Error action with {args.Action}");
                break;
        }
    }

    /// <summary>
    /// The list is emptied before any runner is destroyed, so a callback that changes it cannot
    /// disturb the loop.
    /// </summary>
    private static void StopAll<T>(List<T> runners)
        where T : KyScene
    {
        var stopped = runners.ToList();
        runners.Clear();
        stopped.ForEach(runner => runner.Destroy(runner.RecycleOrClear));
    }

    /// <summary>
    /// Moves an element over when the new scene has an active record of the same type and handoff
    /// key. TakeOver calls this before the exit transition, so a matching video, for example, no
    /// longer belongs to the scene that leaves.
    /// </summary>
    private static void HandOver(KyScene from, KyScene to)
    {
        foreach (var element in from.Elements.Where(element => element.GetKyType() is "animation" or "spine" or "video"))
        {
            if (to.ModelElements.Exists(
                record => record.Type == element.GetKyType() && record.HandoffKey == element.GetHandoffKey() && record.IsActive()))
            {
                to.HandoffElements.AddElement(element);
                from.Elements.RemoveElement(element);
            }
        }
    }

    private void StartFromFirstScene()
    {
        (playingCg, SceneCanvas, currentScene) = (null, null, new Game.Scene());
        StopAll(plugins);
        StopAll(scenes);
        Db.Install(Game.Data.Db);
        // The placeholder's Seq of -1 puts it ahead of the story, so the first scene is found by
        // the same NextScene that MoveOn uses.
        var first = model.NextScene(new Game.Scene { Seq = -1 });
        if (string.IsNullOrWhiteSpace(first.Uuid))
        {
            LogLog.Debug("GAME OVER");
            return;
        }

        homeSceneUuid = first.Uuid;
        Play(first, default);
    }

    private void MoveOn(DispatchPayload payload)
    {
        var target = string.IsNullOrWhiteSpace(payload.To) ? model.NextScene(currentScene) : model.FindSceneByUuid(payload.To);
        // A folder is replaced by the scene that follows it, one step only.
        target = target.Type == "folder" ? model.NextScene(target) : target;
        var isOver = string.IsNullOrWhiteSpace(target.Uuid);
        // Playback ends where the gallery entry does: a target outside it, or none at all, must
        // not run on into the story.
        if (playingCg is not null && (isOver || !model.CheckSceneInScene(playingCg, target)))
        {
            ExitCgPlayback();
        }
        else if (isOver)
        {
            dispatching = false;
            LogLog.Debug("GAME OVER");
        }
        else
        {
            Play(target, payload);
        }
    }

    /// <summary>
    /// The flag has to be lowered first, because without jobs this goes back through Dispatcher,
    /// which would otherwise drop the Init request.
    /// </summary>
    private void ExitCgPlayback()
    {
        (dispatching, playingCg) = (false, null);
        if (Game.Data.App.Meta.Render.CgPlayback.PostCgPlayback.Jobs is { Count: > 0 } jobs)
        {
            SceneCanvas?.RunJobs(jobs);
        }
        else
        {
            Dispatcher(new DispatchArgs(DispatchAction.Init));
        }
    }

    private void CgPlayback(string? key)
    {
        var gallery = Game.Data.Cg ?? [];
        // The key is a UUID or a position counted from 1: "3" reads index 2, while "0" reads index
        // -1, finds nothing and returns.
        if ((IsUUID(key) ? gallery.Find(cg => cg.Uuid == key) : gallery.ElementAtOrDefault(Number.FromString(key) - 1)) is not { } entry)
        {
            return;
        }

        // Set before the dispatch, so that MoveOn tests the target against this entry and
        // NewRunner marks the runner as playing from the gallery.
        playingCg = entry;
        Db.Install(Game.Data.Db);
        SceneCanvas?.RunJobs(Game.Data.App.Meta.Render.CgPlayback.PreCgPlayback.Jobs ?? []);
        Dispatcher(new DispatchArgs(DispatchAction.Next, new DispatchPayload { To = entry.Uuid, StopAllPlugin = true }));
    }

    private void Play(Game.Scene scene, DispatchPayload payload)
    {
        // Fast-forwarding runs through the story and stops where the player must act: where it begins again, at
        // its title menu, and at every scene that stays until one of its own buttons moves on.
        if (scene.Uuid == homeSceneUuid || scene.Type == Constants.Scene.Stay)
        {
            SpendPress();
        }

        Db.SetCurrentSceneUuid(scene.Uuid);
        Db.SetCgUnlock(scene.ParentUuid);
        CurrentSceneUuid = scene.Uuid ?? "";
        var previous = SceneCanvas;
        // SceneCanvas already points to the new runner while the previous one is being destroyed,
        // so jobs and clicks in that time reach the new one.
        var runner = SceneCanvas = NewRunner(scene, payload, previous);
        if (previous is null)
        {
            Start(runner);
        }
        else
        {
            previous.Destroy(() => Start(runner));
        }
    }

    private KyScene NewRunner(Game.Scene scene, DispatchPayload payload, KyScene? previous)
    {
        var closesOverlays = payload.StopAllPlugin || playingCg is not null;
        var exitUuid = string.IsNullOrWhiteSpace(payload.ExitTransitionSceneUuid) ? currentScene.Uuid : payload.ExitTransitionSceneUuid;
        payload = payload with { Width = Config.Width, Height = Config.Height, ExitTransitionSceneUuid = exitUuid };
        var runner = new KyScene(Subscribe(new Scene(scene)), payload)
        {
            IsCgPlaying = playingCg is not null,
            FireWatchHandler = WatchHandler,
            OnSnapshot = HideOverlays,
        };
        // Both callbacks share the captured previous. Once hasLeft has cleared it, TakeOver can
        // find the leaving runner only by exitUuid.
        runner.BeforeCreateAction = hasLeft =>
        {
            runner.StopAllPlugin = hasLeft && closesOverlays;

            // A runner that is only passed through must not keep its forerunners alive, one behind the other.
            previous = hasLeft ? null : previous;
        };
        runner.BeforeBeforeMount = _ =>
        {
            var mounted = Mounted;
            // Cleared before the call, so it cannot run twice even if the callback leads to
            // another mount.
            Mounted = null;
            mounted?.Invoke();
            TakeOver(runner, previous, exitUuid, closesOverlays);
            previous = null;
        };
        // With A, B and C in the list, mounting B retires only A. If the runner itself is no
        // longer listed, the Contains test yields nothing; without it, TakeWhile would retire
        // every scene.
        runner.OnMounted = _ => Retire([.. scenes.TakeWhile(older => older != runner && scenes.Contains(runner))]);
        return runner;
    }

    private void Start(KyScene runner)
    {
        // Scenes that were only passed through show nothing, and a long loop of them must not pile up.
        Retire([.. scenes.SkipLast(1).Where(older => older.IsBeforeMount)]);
        scenes.Add(runner);
        (currentScene, currentKyScene, dispatching) = (runner.Model.Data, runner, false);
        CheckIfPopupSignAd();
        runner.SetAndStart();
    }

    private void TakeOver(KyScene runner, KyScene? previous, string? exitUuid, bool closesOverlays)
    {
        if (previous is not null)
        {
            HandOver(previous, runner);
        }

        // Leaving runners come off the list before their exit transition, so ForEachRunner and
        // Retire no longer reach them.
        var leaving = scenes.FindAll(older => older != runner && (older == previous || older.GetId() == exitUuid));
        scenes.RemoveAll(leaving.Contains);
        leaving.ForEach(older => older.ExitTransition());
        if (closesOverlays && leaving.Count > 0)
        {
            StopAll(plugins);
        }
    }

    private void Retire(List<KyScene> runners)
    {
        scenes.RemoveAll(runners.Contains);
        runners.ForEach(runner => runner.RecycleOrClear());
    }
}
