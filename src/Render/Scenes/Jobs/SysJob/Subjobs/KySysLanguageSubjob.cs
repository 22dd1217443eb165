namespace Render.Scenes.Jobs.SysJob.Subjobs;

/// <summary>Changes the language. Chosen in the "language" overlay, it also starts the game again.</summary>
public sealed class KySysLanguageSubjob : KySysSubjob
{
    public override void Execute(KyScene scene)
    {
        scene.Model.Language?.Invoke("change", GetArgs(scene).Code ?? "");
        scene.FireWatchHandler(SettingPath("language"));
        if (scene.GetId() == "language")
        {
            Restart(scene);
        }
    }
}
