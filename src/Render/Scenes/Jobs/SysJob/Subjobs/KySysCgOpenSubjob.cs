using Render.Utils;

namespace Render.Scenes.Jobs.SysJob.Subjobs;

/// <summary>Unlocks the whole CG gallery with 1, and takes that back with 0.</summary>
public sealed class KySysCgOpenSubjob : KySysSubjob
{
    public override void Execute(KyScene scene) => Change(scene, "cg", Number.FromString(GetArgs(scene).Open));
}
