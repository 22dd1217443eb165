namespace Storefront.Payments;

/// <summary>Whom the user chose to pay, and how.</summary>
public sealed record PaymentChoice(string ProviderKey, int ProviderId, string Method);
