namespace Storefront.Accounts;

/// <summary>A country of the content server's list.</summary>
public sealed record CountryData(string Name, string NativeName, string Alpha2Code);
