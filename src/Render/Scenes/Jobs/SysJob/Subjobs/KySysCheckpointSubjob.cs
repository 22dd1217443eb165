using Render.Utils;

namespace Render.Scenes.Jobs.SysJob.Subjobs;

/// <summary>Notes how far the player has come, in a setting that outlasts a restart.</summary>
public sealed class KySysCheckpointSubjob : KySysSubjob
{
    public override void Execute(KyScene scene) => Change(scene, "checkpoint", Number.FromString(GetArgs(scene).Checkpoint));
}
