/*
 * Removes the save record whose key matches the one GetKey reads for the command.
 */
using Render.Models.Db;

namespace Render.Scenes.Jobs.SysJob.Subjobs;

/// <summary>Deletes a save slot.</summary>
public sealed class KySysEmptySaveSubjob : KySysSubjob
{
    public override void Execute(KyScene scene) => Db.GetDao("sys", "save")!.DeleteOne(new() { ["key"] = GetKey(scene) });
}
