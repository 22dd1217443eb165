namespace LocalBackend.Shop;

/// <summary>A game that is in a user's cart, or that went through it.</summary>
internal sealed record CartEntry
{
    public const int Open = 0;
    public const int CheckedOut = 1;

    public int Id { get; init; }
    public required string Uuid { get; init; }
    public int StoreId { get; init; }
    public int State { get; init; }
    public required string CreatedAt { get; init; }
}
