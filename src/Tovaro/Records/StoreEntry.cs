namespace Tovaro.Records;

/// <summary>An entry of the user's cart, or an order.</summary>
public sealed class StoreEntry
{
    public string Uuid { get; init; } = "";

    public int StoreId { get; init; }

    public Listing Store { get; init; } = new();
}
