using Render.Components;
using Render.Utils;

namespace Render.Scenes.Jobs.SysJob.Subjobs;

/// <summary>Sets the volume of the channel that the command is named for: music, sound or voice.</summary>
public sealed class KySysMusicSubjob : KySysSubjob
{
    private const float DefaultVolume = 0.6f;

    public override void Execute(KyScene scene)
    {
        var volume = GetArgs(scene).Volume;
        Change(scene, JobConfig.Command, string.IsNullOrWhiteSpace(volume) ? DefaultVolume : Float.FromString(volume));
        foreach (var audio in App.Audios.OfType<KyAudio>().Where(audio => audio.GetKyType() == JobConfig.Command))
        {
            audio.RefreshVolume();
        }
    }
}
