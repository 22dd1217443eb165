namespace Render.Scenes.Jobs.SysJob.Subjobs;

/// <summary>Saves the game in a slot, with a picture of the screen without its overlays.</summary>
public sealed class KySysSaveSubjob : KySysSubjob
{
    public override void Execute(KyScene scene)
    {
        var key = GetKey(scene);
        scene.OnSnapshot?.Invoke(showOverlays => PendingSave.Begin(key, showOverlays));
    }
}
