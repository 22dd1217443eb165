namespace LocalBackend.Shop;

/// <summary>Credits spent on a game. Orders are paid as they are made.</summary>
internal sealed record Order
{
    /// <summary>The type of the order that makes a user the owner: a purchase, or the first donation.</summary>
    public const int Acquisition = 1;
    public const int FurtherDonation = 2;

    /// <summary>The state of every order.</summary>
    public const int Paid = 1;

    public int Id { get; init; }
    public required string Uuid { get; init; }
    public int StoreId { get; init; }
    public int Type { get; init; }
    public string? Country { get; init; }

    /// <summary>What was paid.</summary>
    public int Price { get; init; }

    /// <summary>What was saved, in coins.</summary>
    public int Discount { get; init; }

    public required string CreatedAt { get; init; }
}
