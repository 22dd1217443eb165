/*
 * Maps the command of a sys job to the object that carries it out: GetKySysJobType turns the text
 * into an enum value, and Create picks the class for it. The object comes back without its record,
 * so SetConfig has to be called before Execute, as KySysJob does. A command without a class is
 * logged and gives null.
 */
using Render.Models;
using Render.Scenes.Jobs.SysJob.Subjobs;
using Render.Utils;
using Stage;

namespace Render.Scenes.Jobs.SysJob;

/// <summary>Makes the object of a sys command by the command's name.</summary>
public static class KySysSubjobFactory
{
    public static KySysJobType GetKySysJobType(string? command)
    {
        var name = KyJobFactory.Capitalized(command);
        if (!FastEnum<KySysJobType>.TryParse(name, out var type, EParseCase.Matched))
        {
            LogLog.Error($"Not support sys command {name}");
        }

        return type;
    }

    /// <summary>
    /// Music, Sound and Voice share a class, so only the job's record can tell it which one was
    /// meant.
    /// </summary>
    public static KySysSubjob? Create(Job job) => GetKySysJobType(job.Command) switch
    {
        KySysJobType.Save => new KySysSaveSubjob(),
        KySysJobType.Load => new KySysLoadSubjob(),
        KySysJobType.Reload => new KySysReloadSubjob(),
        KySysJobType.Language => new KySysLanguageSubjob(),
        KySysJobType.Cg => new KySysCgSubjob(),
        KySysJobType.CgOpen => new KySysCgOpenSubjob(),
        KySysJobType.Music or KySysJobType.Sound or KySysJobType.Voice => new KySysMusicSubjob(),
        KySysJobType.Resolution => new KySysResolutionSubjob(),
        KySysJobType.Exit => new KySysExitSubjob(),
        KySysJobType.InitDb => new KySysInitDbSubjob(),
        KySysJobType.EmptyCg => new KySysEmptyCgSubjob(),
        KySysJobType.EmptySave => new KySysEmptySaveSubjob(),
        KySysJobType.Autoplay => new KySysAutoplaySubjob(),
        KySysJobType.Checkpoint => new KySysCheckpointSubjob(),
        KySysJobType.Playtime => new KySysPlaytimeSubjob(),
        var other => NotFound(other),
    };

    private static KySysSubjob? NotFound(KySysJobType type)
    {
        // Builds the name from the enum value without looking up a type, so Default is reported as
        // KySysDefaultSubjob.
        Log.Info($"KySysSubjob({typeof(KySysSaveSubjob).Namespace}.KySys{type}Subjob) not found.");
        return null;
    }
}
