namespace LocalBackend.Shop;

/// <summary>What the users did about one game: their comments, those with a thumb up, its owners and its wishes.</summary>
internal sealed record GameTally
{
    public static readonly GameTally None = new();

    public long StoreId { get; init; }
    public long Comments { get; init; }
    public long ThumbsUp { get; init; }
    public long Owners { get; init; }
    public long Wishes { get; init; }
}
