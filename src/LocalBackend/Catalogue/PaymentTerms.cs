namespace LocalBackend.Catalogue;

/// <summary>The providers, and what one credit costs in each currency.</summary>
internal sealed record PaymentTerms(PaymentProvider[] Providers, Dictionary<string, double> CreditPrices)
{
    /// <summary>Whether some provider takes payments by the method.</summary>
    public bool Offers(string method) => Providers.Any(provider => provider.Methods.ContainsKey(method));
}
