/*
 * Finishes pending saves before invoking the model's Exit callback, if one is set.
 */
namespace Render.Scenes.Jobs.SysJob.Subjobs;

/// <summary>Leaves the game.</summary>
public sealed class KySysExitSubjob : KySysSubjob
{
    public override void Execute(KyScene scene)
    {
        PendingSave.FinishAll();
        scene.Model.Exit?.Invoke();
    }
}
