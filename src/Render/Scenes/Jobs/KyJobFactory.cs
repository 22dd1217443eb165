using System.Runtime.CompilerServices;
using Render.Models;
using Render.Scenes.Jobs.SysJob;
using Render.Utils;

namespace Render.Scenes.Jobs;

/// <summary>Makes job objects from records by their type name, and runs single jobs and nested lists.</summary>
public static class KyJobFactory
{
    /// <summary>Null for a type without a class. Only the first letter of a type may be in either case.</summary>
    public static IJob? NewJob(Job record)
    {
        IJob? job = Capitalized(record.Type) switch
        {
            "" or "Default" => new KyDefaultJob(),
            "Bind" => new KyBindJob(),
            "If" => new KyIfJob(),
            "Db" => new KyDbJob(),
            "Prop" => new KyPropJob(),
            "Element" => new KyElementJob(),
            "Audio" => new KyAudioJob(),
            "Pack" => new KyPackJob(),
            "SceneTransition" => new KySceneTransitionJob(),
            "Plugin" => new KyPluginJob(),
            "Webview" => new KyWebviewJob(),
            "Autoplay" => new KyAutoplayJob(),
            "Sys" => new KySysJob(),
            _ => null,
        };
        job?.SetConfig(record);
        return job;
    }

    /// <summary>Runs one job of a scene's own list. A failure is left to the caller.</summary>
    public static Task RunJobAsync(KyScene scene, Job record)
    {
        switch (NewJob(record))
        {
            case { IsActive: true } job:
                return job.ExecuteAsync(scene);
            case null when record.Type == "scene":
                LogLog.Debug("Cannot create new SceneJob");
                break;
            case null:
                LogLog.Error($"Cannot create new job named {record.Type}");
                break;
        }

        return Task.CompletedTask;
    }

    /// <summary>Runs the list inside a bind, if or pack job. A job that fails is logged, and the list goes on.</summary>
    public static async Task RunJobsAsync(KyScene scene, IReadOnlyList<Job>? jobs, AppPack? pack = null)
    {
        if (jobs is not { Count: > 0 })
        {
            return;
        }

        // Packs can call each other in a ring.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        foreach (var record in jobs)
        {
            try
            {
                if (NewJob(record with { Pack = pack }) is { IsActive: true } job)
                {
                    await job.ExecuteAsync(scene);
                }
            }
            catch (Exception error)
            {
                LogLog.Error(error);
            }
        }

        scene.RunSceneJobs(jobs, JobScope.Element);
    }

    internal static string Capitalized(string? name) => name is [var first, .. var rest] ? char.ToUpperInvariant(first) + rest : "";
}
