namespace LocalBackend.Shop;

/// <summary>A request for credits, and its payment once there is one.</summary>
internal sealed record TopUp
{
    public required string Uuid { get; init; }
    public required string CurrencyId { get; init; }
    public int Amount { get; init; }
    public double PayAmount { get; init; }
    public string? Method { get; init; }
    public string? PaidAt { get; init; }
}
