using Newtonsoft.Json.Linq;
using Render.Models;
using Render.Models.Db;

namespace Render.Scenes.Jobs.SysJob;

/// <summary>The base of the sys commands: their arguments, and the steps that several of them share.</summary>
public abstract class KySysSubjob : IJob
{
    public bool IsActive => JobConfig.IsActive();

    protected Job JobConfig { get; private set; } = new();

    public void SetConfig(Job job) => JobConfig = job;

    public abstract void Execute(KyScene scene);

    public Task ExecuteAsync(KyScene scene)
    {
        Execute(scene);
        return Task.CompletedTask;
    }

    protected static string SettingPath(string? name) => $"sys.env.{name}.1";

    /// <summary>Writes a setting, and tells the watches.</summary>
    protected static void Change(KyScene scene, string? setting, JToken value)
    {
        Db.Set(SettingPath(setting), value);
        scene.FireWatchHandler(SettingPath(setting));
    }

    protected static void StopAllSounds() => KySceneHelper.RunAudioJob("stopTypeList", ["music", "sound", "voice"]);

    /// <summary>Asks for the first scene, with fresh variables.</summary>
    protected static void Restart(KyScene scene)
    {
        PendingSave.FinishAll();
        scene.NextScene("auto", null, new DispatchArgs(DispatchAction.Init, new DispatchPayload { Force = true }));
    }

    /// <summary>The arguments with their templates filled in. Those for play time and autoplay timing are never templates.</summary>
    protected JobArgs GetArgs(KyScene scene)
    {
        var (args, props) = (JobConfig.Args, KyJob.GetMergedProps(scene, JobConfig));
        return args with
        {
            Code = Filled(args.Code),
            Key = Filled(args.Key),
            Open = Filled(args.Open),
            Volume = Filled(args.Volume),
            Type = Filled(args.Type),
            Width = Filled(args.Width),
            Height = Filled(args.Height),
            Delay = Filled(args.Delay),
            Checkpoint = Filled(args.Checkpoint),
        };

        string Filled(string? template) => TypeString.Stringlize(template, props);
    }

    protected string GetKey(KyScene scene) => GetArgs(scene).Key ?? "";
}
