namespace Render.Scenes.Jobs.SysJob.Subjobs;

/// <summary>Starts the game again from its first scene, also from a scene that has already asked to leave.</summary>
public sealed class KySysReloadSubjob : KySysSubjob
{
    public override void Execute(KyScene scene)
    {
        PendingSave.FinishAll();
        StopAllSounds();
        scene.StopAllEvents = false;
        Restart(scene);
    }
}
