/*
 * Stores the play time twice, as milliseconds and as seconds; a blank argument changes neither.
 */
using Render.Models.Db;
using Render.Utils;

namespace Render.Scenes.Jobs.SysJob.Subjobs;

/// <summary>Sets the play time, in seconds.</summary>
public sealed class KySysPlaytimeSubjob : KySysSubjob
{
    public override void Execute(KyScene scene)
    {
        if (string.IsNullOrWhiteSpace(JobConfig.Args.Playtime))
        {
            return;
        }

        var seconds = Number.FromString(JobConfig.Args.Playtime);
        // The long factor keeps 3,000,000 seconds from overflowing an int.
        Db.Set(SettingPath("playtimeMs"), seconds * 1000L);
        Change(scene, "playtime", seconds);
    }
}
