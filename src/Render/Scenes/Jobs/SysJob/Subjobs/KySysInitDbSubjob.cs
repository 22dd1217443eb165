using Render.Models;
using Render.Models.Db;

namespace Render.Scenes.Jobs.SysJob.Subjobs;

/// <summary>Sets the game's variables back to their defaults and empties the game log.</summary>
public sealed class KySysInitDbSubjob : KySysSubjob
{
    public override void Execute(KyScene scene)
    {
        PendingSave.FinishAll();
        Db.Install(Game.Data.Db);
    }
}
