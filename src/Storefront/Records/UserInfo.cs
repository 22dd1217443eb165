using System.Globalization;

namespace Storefront.Records;

/// <summary>The signed-in user. Its texts are empty while nobody is.</summary>
public sealed class UserInfo
{
    public string Uuid { get; set; } = "";

    /// <summary>
    /// Whole credits, kept exactly: a single-precision figure would turn 123,456,789 into 123,456,792. The back end holds
    /// no balance beyond a 32-bit whole number.
    /// </summary>
    public int Balance { get; set; }

    /// <summary>
    /// The balance in full, as the top-ups and the order sheets write it: a thousand million reads "1000000000", not "1E+09".
    /// </summary>
    public string BalanceText => Balance.ToString(CultureInfo.InvariantCulture);

    /// <summary>The language of the account and payment pages.</summary>
    public string Language { get; set; } = "";

    /// <summary>The two-letter code, as the back end has it.</summary>
    public string Country { get; set; } = "";

    /// <summary>The factor on store prices in that country.</summary>
    public float CountryPriceRate { get; set; }

    /// <summary>The avatar picture's address.</summary>
    public string Head { get; set; } = "";

    public string Nickname { get; set; } = "";
}
