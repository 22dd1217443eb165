using Stage;

namespace Render.Scenes.Jobs;

/// <summary>Plays effects on the whole scene. When they were a destroyed scene's way out, it then recycles the scene.</summary>
public sealed class KySceneTransitionJob : KyJob
{
    public override void Execute(KyScene scene) => ExecuteInList(scene).Forget();

    protected override async Task ExecuteInList(KyScene scene)
    {
        await scene.RunEffects(JobConfig.Effects);
        if (scene.CurrentLifecycle >= LifecycleStep.Destroy)
        {
            scene.RecycleOrClear();
        }
    }
}
