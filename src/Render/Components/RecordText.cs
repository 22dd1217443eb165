using System.Globalization;
using Render.Utils;
using SkiaSharp;

namespace Render.Components;

/// <summary>
/// Reads and writes the texts that records hold their values in. A blank text gives the default; an unreadable one 0 or false.
/// </summary>
internal static class RecordText
{
    public static float FloatOr(string? text, float blank) => string.IsNullOrWhiteSpace(text) ? blank : Strict.Float(text);

    public static bool BoolOr(string? text, bool blank) => string.IsNullOrWhiteSpace(text) ? blank : Strict.Bool(text);

    public static float Seconds(string? milliseconds) => Strict.Float(milliseconds) / 1000;

    public static SKColor ColorOr(string? text, SKColor blank) =>
        string.IsNullOrWhiteSpace(text) ? blank : Color.ToRGBAObj(text).ToColor();

    // Never with an exponent, which the lenient number readers would cut off.
    public static string Write(float value) => value == 0 ? "0" : value.ToString("0.######", CultureInfo.InvariantCulture);
}
