using Render.Models;
using Stage;

namespace Render.Scenes.Jobs;

/// <summary>Runs the jobs of the first branch whose conditions hold, or else those of its else part.</summary>
public sealed class KyIfJob : KyJob
{
    public override void Execute(KyScene scene) => ExecuteInList(scene).Forget();

    // The conditions see the props of a pack around the job; the jobs of the branch do not.
    protected override Task ExecuteInList(KyScene scene) =>
        KyJobFactory.RunJobsAsync(scene, Scene.RunIfJobs([JobConfig], GetMergedProps(scene)));
}
