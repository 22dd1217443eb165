namespace LocalBackend.Shop;

/// <summary>A vote on a game, 1 or -1, and what its writer had to say.</summary>
internal sealed record Comment
{
    public required string Uuid { get; init; }

    /// <summary>The writer's account; the catalogue's own reviews have a <see cref="GuestName"/> instead.</summary>
    public string? UserUuid { get; init; }

    public string GuestName { get; init; } = "";
    public int StoreId { get; init; }
    public int Vote { get; init; }
    public required string Text { get; init; }
    public required string CreatedAt { get; init; }
    public required string UpdatedAt { get; init; }
}
