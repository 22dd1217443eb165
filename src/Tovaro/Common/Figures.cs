using System.Globalization;

namespace Tovaro.Common;

/// <summary>How the store writes numbers.</summary>
internal static class Figures
{
    public static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Up to seven significant digits, so that ten million reads "1E+07".</summary>
    public static string General(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public static string Money(float value) => value.ToString(".00", CultureInfo.InvariantCulture);

    /// <param name="progress">From 0 to 1.</param>
    public static string Percent(float progress) => (progress * 100).ToString(".0", CultureInfo.InvariantCulture) + "%";
}
