using Render.Models;
using Stage;

namespace Render.Scenes.Jobs;

/// <summary>Runs one of the game's reusable job lists, with the job's parameters as the pack's props.</summary>
public sealed class KyPackJob : KyJob
{
    public override void Execute(KyScene scene)
    {
        if (MayRun(scene))
        {
            ExecuteInList(scene).Forget();
        }
    }

    public override Task ExecuteAsync(KyScene scene) => MayRun(scene) ? base.ExecuteAsync(scene) : Task.CompletedTask;

    protected override Task ExecuteInList(KyScene scene)
    {
        if (GetPackObject(scene) is not { Jobs: not null } pack || string.IsNullOrWhiteSpace(pack.Type))
        {
            return Task.CompletedTask;
        }

        var props = new Props();
        var translated = KySceneHelper.SetProps(props, pack.Props, JobConfig.ParamsObj, pack.T);
        return KyJobFactory.RunJobsAsync(scene, pack.Jobs, pack with { ResolvedProps = props, ResolvedPropsT = translated });
    }

    private bool MayRun(KyScene scene) => scene.PackRateLimit.TryRun(scene.GetId() + JobConfig.Cid);

    // An overlay can be handed a whole pack as a prop, such as what its "yes" button does.
    private AppPack? GetPackObject(KyScene scene) =>
        string.IsNullOrWhiteSpace(JobConfig.Key)
            ? null
            : Game.Data.App.Packs?.FirstOrDefault(pack => pack.Cid == JobConfig.Key)
                ?? GameJson.Read<AppPack>(scene.Props.GetValueOrDefault(JobConfig.Key));
}
