namespace Render.Scenes.Jobs;

/// <summary>A job with an empty type. It binds when it names an event.</summary>
public sealed class KyDefaultJob : KyBindJob
{
    public override void Execute(KyScene scene)
    {
        if (!string.IsNullOrWhiteSpace(JobConfig.EventName))
        {
            base.Execute(scene);
        }
    }
}
