namespace LocalBackend.Catalogue;

/// <summary>One game in a store, as the catalogue's files describe it.</summary>
internal sealed record Listing
{
    public const string DonationPlatform = "orucreator";
    public const string SalesPlatform = "tovaro";

    public required int Id { get; init; }
    public string Platform { get; init; } = "";
    public required string Author { get; init; }
    public string? CoAuthor { get; init; }
    public required DateTimeOffset Released { get; init; }

    /// <summary>The price in the United States, in coins; other countries' prices follow from their rates.</summary>
    public required int Price { get; init; }

    /// <summary>The share taken off the price, in per cent.</summary>
    public int Discount { get; init; }

    /// <summary>Thumbs up and thumbs down that were given without a comment.</summary>
    public int[] Votes { get; init; } = [0, 0];

    public required string[] Labels { get; init; }
    public required Dictionary<string, ListingText> Texts { get; init; }

    public string Uuid => StableUuid.Of($"listing {Id}");

    /// <summary>Whether the game is had for a donation of the player's choosing, rather than bought.</summary>
    public bool TakesDonations => Platform == DonationPlatform;

    public int LeastDonation => TakesDonations ? (Price >= 20 ? 10 : 5) : 0;

    public int Discounted(int price) => price * (100 - Discount) / 100;
}
