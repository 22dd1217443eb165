namespace LocalBackend.Catalogue;

/// <summary>The providers, and what one credit costs in each currency.</summary>
internal sealed record PaymentTerms(PaymentProvider[] Providers, Dictionary<string, double> CreditPrices);
