namespace ORU.Managers;

/// <summary>One of the stores that the storefront serves. Its name is the key that store queries send.</summary>
public sealed record Platform(int Id, string Name);
