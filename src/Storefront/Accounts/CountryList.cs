using Newtonsoft.Json.Linq;

namespace Storefront.Accounts;

/// <summary>The countries behind a sign-up form's drop-down. It stays empty when the list could not be fetched.</summary>
public sealed class CountryList
{
    private List<CountryData> countries = [];

    public bool IsEmpty => countries.Count == 0;

    public IReadOnlyList<string> NativeNames => [.. countries.Select(country => country.NativeName)];

    public void Fill(JArray list) =>
        countries =
        [
            .. list.Select(entry => new CountryData(
                TextOf(entry, "name"), TextOf(entry, "nativeName"), TextOf(entry, "alpha2Code"))),
        ];

    /// <summary>The code of the last country of that native name; empty when there is none.</summary>
    public string GetAlpha2Code(string? nativeName) =>
        countries.FindLast(country => country.NativeName == nativeName)?.Alpha2Code ?? "";

    private static string TextOf(JToken entry, string member) => (string?)entry[member] ?? "";
}
