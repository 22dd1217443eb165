namespace Render.Scenes.Jobs.SysJob.Subjobs;

/// <summary>Plays an entry of the CG gallery, named by its uuid or its place.</summary>
public sealed class KySysCgSubjob : KySysSubjob
{
    public override void Execute(KyScene scene)
    {
        PendingSave.FinishAll();
        scene.StopAllEvents = true;
        scene.Model.CgPlayback?.Invoke(GetKey(scene));
    }
}
