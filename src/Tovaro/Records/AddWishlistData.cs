namespace Tovaro.Records;

/// <summary>An entry of the user's wish list.</summary>
public sealed class AddWishlistData
{
    public string Uuid { get; init; } = "";

    public int StoreId { get; init; }

    public JToken? Memo { get; init; }

    public DateTimeOffset CreatedAt { get; init; }

    public DateTimeOffset UpdatedAt { get; init; }
}
