/*
 * Fills the job's value from the merged props and stores the resulting text in both Props and
 * PropsT, so the two agree.
 */
using Render.Models;
using Render.Utils;

namespace Render.Scenes.Jobs;

/// <summary>Sets a prop of the scene.</summary>
public sealed class KyPropJob : KyJob
{
    public override void Execute(KyScene scene)
    {
        var name = JobConfig.To ?? throw new InvalidDataException($"The prop job {JobConfig.Cid} has no \"to\".");
        scene.Props[name] = scene.PropsT[name] = TypeString.Stringlize(JobConfig.From.From.ToText(), GetMergedProps(scene));
        scene.NeedRenderAll = true;
    }
}
