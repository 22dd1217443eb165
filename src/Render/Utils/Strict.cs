using System.Globalization;

namespace Render.Utils;

/// <summary>Reads texts that must be a value and nothing else. Any other text gives 0 or false.</summary>
public static class Strict
{
    public static int Int(string? text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;

    public static float Float(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) && float.IsFinite(n) ? n : 0;

    public static bool Bool(string? text) => bool.TryParse(text, out var value) && value;

    /// <summary>A flag that is on unless the game sets it to something other than true.</summary>
    public static bool Flag(string? text) => text is null || Bool(text);
}
