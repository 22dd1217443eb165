using System.Globalization;

namespace ORU.Common;

/// <summary>Numbers and dates as the storefront writes and reads them, under any culture.</summary>
public static class Figures
{
    /// <summary>The most digits that an amount is typed with: any number of nine digits fits in a whole number of coins.</summary>
    public const int AmountDigits = 9;

    /// <summary>The balance with up to seven significant digits, as the top bar and the profile write it.</summary>
    public static string Balance => UserModule.UserInfo.Balance.ToString("G7", CultureInfo.InvariantCulture);

    public static string Whole(long number) => number.ToString(CultureInfo.InvariantCulture);

    public static string Percentage(float progress) => Whole((long)MathF.Round(progress * 100, MidpointRounding.ToEven));

    public static string Date(DateTimeOffset time, string format) =>
        time == default ? "" : time.ToLocalTime().ToString(format, CultureInfo.InvariantCulture);

    public static int? ReadWhole(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : null;
}
