using System.Globalization;
using Render.Models.Db;
using Render.Utils;

namespace Render.Scenes.Jobs.SysJob.Subjobs;

/// <summary>Locks one entry of the CG gallery again, named by its uuid or its place.</summary>
public sealed class KySysEmptyCgSubjob : KySysSubjob
{
    public override void Execute(KyScene scene)
    {
        var key = GetKey(scene);
        var (field, value) = App.IsUUID(key) ? ("uuid", key) : ("id", Number.FromString(key).ToString(CultureInfo.InvariantCulture));
        Db.GetDao("sys", "cg")!.UpdateOne(new() { [field] = value }, new() { ["unlock"] = false });
    }
}
