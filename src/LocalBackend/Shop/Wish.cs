namespace LocalBackend.Shop;

/// <summary>An entry of a user's wish list.</summary>
internal sealed record Wish
{
    public required string Uuid { get; init; }
    public int StoreId { get; init; }
    public string? Memo { get; init; }
    public required string CreatedAt { get; init; }
}
