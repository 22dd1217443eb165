namespace LocalBackend.Catalogue;

/// <summary>A way to top up: a provider and, for each of its methods, the currencies separated by commas.</summary>
internal sealed record PaymentProvider(int Id, string Key, string Name, Dictionary<string, string> Methods);
