using Render.Models;
using Render.Utils;

namespace Render.Components;

/// <summary>How an audio element plays, read from its record. Times are seconds.</summary>
public readonly struct KyAudioConfig(Element record)
{
    public float OwnVolume => string.IsNullOrWhiteSpace(record.Volume) ? 1 : Float.FromString(record.Volume);

    public float Delay => Number.FromString(record.Delay) / 1000f;

    /// <summary>Plays in all, unlike the other kinds' extra passes; negative for no end.</summary>
    public int Repeat => Number.FromString(record.Repeat);

    public float RepeatDelay => Number.FromString(record.RepeatDelay) / 1000f;

    public bool StartsByItself => Strict.Bool(record.Autoplay) || record.IsPlaying;

    /// <summary>0 for no fade.</summary>
    public float FadeInDuration => DurationOf(record.FadeIn);

    /// <summary>0 for no fade.</summary>
    public float FadeOutDuration => DurationOf(record.FadeOut);

    private static float DurationOf(ElementFade fade) =>
        Strict.Bool(fade.IsActiveText) ? Math.Max(RecordText.Seconds(fade.Duration), 0) : 0;
}
