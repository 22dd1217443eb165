/*
 * Turns a colour text into a ColorRgba and writes it back as hex. ToRGBAObj picks the parser by
 * the first character: '#' goes to FromHex, and everything else, null included, to FromFunction.
 * Neither throws on malformed text; an unusable form is logged and answered with the default
 * colour.
 */
using System.Text.RegularExpressions;

namespace Render.Utils;

/// <summary>Reads the colour texts of game data. A bad one is transparent black.</summary>
public static partial class Color
{
    public static ColorRgba ToRGBAObj(string? text) => text is ['#', ..] ? FromHex(text) : FromFunction(text ?? "");

    public static string ToHex(string? text) => Hex(ToRGBAObj(text));

    /// <summary>
    /// Alpha comes last and is rounded up: "rgba(255,0,0,0.5)" gives 127.5, hence 128 and
    /// "#FF000080".
    /// </summary>
    public static string ToRGBAHex(string? text)
    {
        var color = ToRGBAObj(text);
        return $"{Hex(color)}{color.AlphaByte:X2}";
    }

    private static string Hex(ColorRgba color) => $"#{color.R:X2}{color.G:X2}{color.B:X2}";

    private static ColorRgba FromHex(string text)
    {
        // Games rely on the short form being known in lower case only.
        var digits = text is [_, var r, var g, var b] && text.Skip(1).All(char.IsAsciiHexDigitLower) ? $"{r}{r}{g}{g}{b}{b}" : text[1..];
        // "#0f8" has become "00ff88" by now, while "#0F8" still has three digits and is refused,
        // as are eight digits with an alpha.
        if (digits.Length != 6)
        {
            LogLog.Debug($"hex string format invalid: {text}");
            return default;
        }

        var channels = digits.All(char.IsAsciiHexDigit) ? Convert.FromHexString(digits) : new byte[3];
        return new ColorRgba(channels[0], channels[1], channels[2], 1);
    }

    private static ColorRgba FromFunction(string text)
    {
        if (Function().Match(text) is not { Success: true, Groups: var groups })
        {
            LogLog.Debug($"input string format invalid: {text}");
            return default;
        }

        // A group may include its separator, as in "255, ", from which Number takes just the
        // digits.
        int Channel(int group) => Number.FromString(groups[group].Value);

        // The leading zero makes ".5" a half.
        return new ColorRgba(Channel(2), Channel(3), Channel(4), groups["alpha"].Success ? Float.FromString($"0{groups["alpha"]}") : 1);
    }

    [GeneratedRegex(
        @"(rgb|hsl)a?\((\d{1,3},?\s?)(\d{1,3},?\s?)(\d{1,3},?\s?)(?<alpha>1|0?\.\d+)?\)",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Function();
}
