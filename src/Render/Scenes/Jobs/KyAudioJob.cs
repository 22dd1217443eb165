/*
 * Routes an audio job by the scene's stage: before mount, a playList is written into the element
 * definitions, while other actions and later stages go to KySceneHelper.
 */
namespace Render.Scenes.Jobs;

/// <summary>Stops, pauses, resumes or plays sounds, whichever scene started them.</summary>
public sealed class KyAudioJob : KyJob
{
    public override void Execute(KyScene scene)
    {
        if (scene is { CurrentLifecycle: LifecycleStep.BeforeMount, IsBeforeMount: true } && JobConfig.Action == "playList")
        {
            MarkToPlayOnceMade(scene);
        }
        else
        {
            KySceneHelper.RunAudioJob(JobConfig);
        }
    }

    private void MarkToPlayOnceMade(KyScene scene)
    {
        foreach (var id in JobConfig.Payload.PlayList ?? [])
        {
            // Takes the first definition with this Cid; an id that matches none is skipped.
            if (scene.ModelElements.FindIndex(definition => definition.Cid == id) is >= 0 and var index)
            {
                scene.ModelElements[index] = scene.ModelElements[index].Merge(JobConfig.Payload) with { IsPlaying = true };
            }
        }
    }
}
