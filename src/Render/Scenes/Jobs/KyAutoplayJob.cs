using Render.Utils;

namespace Render.Scenes.Jobs;

/// <summary>Gives this scene its own autoplay timing, in place of the player's settings.</summary>
public sealed class KyAutoplayJob : KyJob
{
    public override void Execute(KyScene scene)
    {
        scene.AutoplayByType = JobConfig.Scene.AutoplayByType;
        scene.AutoplayAdditionalDelay = Number.FromString(JobConfig.Scene.AutoplayAdditionalDelay);
    }
}
