namespace Render.Scenes.Jobs;

/// <summary>Changes an element of the scene, switches it on, or drives its playback.</summary>
public sealed class KyElementJob : KyJob
{
    public override void Execute(KyScene scene)
    {
        if (scene.IsDestroyed)
        {
            return;
        }

        // Games carry blank entries where nothing was chosen; they must not replace the element's own.
        var payload = JobConfig.Payload;
        payload = payload with
        {
            Anims = payload.Anims is [_, ..] anims && anims.All(anim => string.IsNullOrWhiteSpace(anim.Key)) ? null : payload.Anims,
            Skins = payload.Skins is [_, ..] skins && skins.All(string.IsNullOrWhiteSpace) ? null : payload.Skins,
        };
        KySceneHelper.RunElementJob(scene, JobConfig with { Payload = payload });
        scene.NeedRenderAll = true;
    }
}
