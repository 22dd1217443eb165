/*
 * Reads the subtitle records once, when built, and hangs a hidden panel with a text label under
 * the video. Each call of Show then picks the cues for the given time, puts in the translated
 * lines, and sizes and places the panel around the text. Nothing is carried over between calls but
 * the two components, so the video may jump to any time.
 */
using System.Globalization;
using System.Numerics;
using Render.Models;
using Render.Utils;
using SkiaSharp;
using Stage;
using Stage.Drawing;
using Stage.Layout;
using Stage.Objects;
using Stage.Text;

namespace Render.Components.Video;

/// <summary>The subtitles at the foot of a video, in the player's language.</summary>
public sealed class VideoSubtitles
{
    private const string LineKey = "content.";
    private const float FontSize = 40;
    private const float BottomSpacing = 40;
    private const float Margin = 16;
    private static readonly Vector2 Foot = new(0.5f, 0);

    private readonly List<Cue> cues;
    private readonly Label label = new() { Alignment = Alignment.Center, Wrap = false, TakesHits = false };
    private readonly Image background = new() { Color = new SKColor(44, 44, 44, 204), TakesHits = false };

    public VideoSubtitles(StageObject video, IEnumerable<AppMaterialUploadMetaSubtitleList> records)
    {
        // A record whose times cannot be read gives null here and is dropped, and the others still
        // show.
        cues = [.. records.Select(ReadCue).OfType<Cue>()];
        video.AddChild(
            new StageObject("BackgroundSubtitle", new StageObject("TextSubtitle").With(label)).With(background).Hidden());
        label.Rect.Stretch();
    }

    public void Show(double seconds, Vector2 videoSize)
    {
        // The locale is read on each call, so a change of language shows at the next one.
        var locale = Comparable(I18n.Locale);
        // The smaller ratio keeps the text in proportion: a video of 1280 by 720 gives 0.667, and
        // a font size of 27.
        var scale = Math.Min(videoSize.X / 1920, videoSize.Y / 1080);
        // Both ends count, so cues that touch show together at the shared moment, one above the
        // other.
        label.Text = string.Join(
            '\n', cues.Where(cue => cue.Start <= seconds && seconds <= cue.End).SelectMany(cue => Lines(cue, locale)));
        background.Object.Active = label.Text != "";
        label.FontFamily = Font.GetFontFamily(locale);
        label.FontSize = MathF.Round(FontSize * scale);
        // The preferred size depends on text, font and font size, so all three must be set before
        // this.
        var size = new Vector2(label.PreferredWidth, label.PreferredHeight) + new Vector2(Margin * scale);
        background.Rect.Pin(Foot, new Vector2(0, BottomSpacing * scale), size);
    }

    private static string Comparable(string? language) => (language ?? "").Replace('-', '_').ToLowerInvariant();

    /// <summary>
    /// Null unless the text fits the pattern exactly: 00:01:02,500 gives 62.5, while 1:02 gives
    /// null.
    /// </summary>
    private static double? Seconds(string? time) =>
        TimeSpan.TryParseExact(time, @"hh\:mm\:ss\,fff", CultureInfo.InvariantCulture, out var span) ? span.TotalSeconds : null;

    private static Cue? ReadCue(AppMaterialUploadMetaSubtitleList record)
    {
        if ((Seconds(record.Start), Seconds(record.End)) is ({ } start, { } end))
            return new Cue(start, end, record);
        Log.Error(
            $"Error updating video: the subtitle times \"{record.Start}\" and \"{record.End}\" are not both like 00:01:02,500");
        return null;
    }

    private static string[] Lines(Cue cue, string locale)
    {
        // A copy, since translations overwrite lines below and the record must keep its own text
        // for other languages.
        string[] lines = [.. cue.Record.Content ?? []];
        foreach (var translation in cue.Record.T?.Where(each => Comparable(each.Lang) == locale) ?? [])
        {
            // The key content.1 replaces the second line. A negative, unreadable or too large
            // index is ignored, and that line stays untranslated.
            if (translation.Key?.StartsWith(LineKey, StringComparison.Ordinal) == true
                && uint.TryParse(translation.Key.AsSpan(LineKey.Length), CultureInfo.InvariantCulture, out var line)
                    && line < lines.Length)
                lines[line] = $"{translation.Value}";
        }

        return lines;
    }

    private sealed record Cue(double Start, double End, AppMaterialUploadMetaSubtitleList Record);
}
