namespace Render.Scenes.Jobs.SysJob;

/// <summary>Runs one of the player's own commands, such as saving or changing a setting.</summary>
public sealed class KySysJob : KyJob
{
    protected override float LeastSecondsBetweenRepeats => 0;

    public override void Execute(KyScene scene)
    {
        var command = KySysSubjobFactory.Create(JobConfig);
        command?.SetConfig(JobConfig);
        command?.Execute(scene);
    }
}
