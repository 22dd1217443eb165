/*
 * Looks the slot up, loads it through Db, then moves at once to the scene recorded in it, passing
 * its sounds along. A missing slot leaves the current scene running.
 */
using Render.Models;
using Render.Models.Db;
using Render.Utils;

namespace Render.Scenes.Jobs.SysJob.Subjobs;

/// <summary>Goes on from a save slot: its variables, its log, its scene and its music.</summary>
public sealed class KySysLoadSubjob : KySysSubjob
{
    public override void Execute(KyScene scene)
    {
        var key = GetKey(scene);
        // Finishing first lets a slot whose save is still pending be found below.
        PendingSave.FinishAll();
        if (Db.HasSaveKey(key) is null)
        {
            LogLog.Debug($"{scene.GetId()} have no load record, not found key={key}");
            return;
        }

        // Comes after the lookup, so an unknown key leaves the sounds playing.
        StopAllSounds();
        if (Db.Load(key) is not { } slot)
        {
            return;
        }

        scene.NextScene("auto", null, new DispatchArgs(DispatchAction.Next, new DispatchPayload
        {
            Width = scene.Config.Width,
            Height = scene.Config.Height,
            To = slot.GetValueOrDefault("currentSceneUuid")?.ToText(),
            IsLoadByRecord = true,
            SkipDbJob = true,
            StopAllPlugin = true,
            Sounds = GameJson.Read<List<Element?>>(slot.GetValueOrDefault("sounds"))?.OfType<Element>().ToList(),
        }));
    }
}
