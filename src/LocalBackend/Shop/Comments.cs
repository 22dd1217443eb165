using LocalBackend.Accounts;
using LocalBackend.Catalogue;
using LocalBackend.Storage;

namespace LocalBackend.Shop;

/// <summary>What owners say about their games: one comment each, which they may change.</summary>
internal sealed class Comments(Database database, Checkout checkout, Stock stock, TimeProvider time)
{
    // The storefront's comment field stops at the same length.
    private const int MaxLength = 1000;

    /// <summary>The users' comments, newest first, and then the catalogue's.</summary>
    public List<Comment> On(Listing listing) =>
    [
        .. database.All<Comment>("SELECT * FROM comments WHERE store_id = @Id ORDER BY created_at DESC", new { listing.Id }),
        .. stock.ReviewsOf(listing).Select(review => new Comment
        {
            Uuid = StableUuid.Of($"review {listing.Id} {review.Name}"),
            GuestName = review.Name,
            StoreId = listing.Id,
            Vote = review.Vote,
            Text = review.Text,
            CreatedAt = listing.Released.AddDays(3).Stamp(),
            UpdatedAt = listing.Released.AddDays(3).Stamp(),
        }),
    ];

    /// <summary>A second comment replaces the first: a store page learns of the first only when it is opened again.</summary>
    public Comment Add(Account user, Listing listing, int vote, string text) => checkout.Owns(user, listing)
        ? database.First<Comment>("""
            INSERT INTO comments VALUES (@uuid, @owner, @Id, @vote, @text, @now, @now)
            ON CONFLICT DO UPDATE SET vote = @vote, text = @text, updated_at = @now RETURNING *
            """,
            new { uuid = Database.NewUuid(), owner = user.Uuid, listing.Id, vote = Checked(vote), text = Checked(text), now = time.Stamp() })!
        : throw Refusal.Invalid("OWNERS_ONLY_COMMENT");

    public Comment Change(Account user, string uuid, int vote, string text) =>
        database.First<Comment>(
            "UPDATE comments SET vote = @vote, text = @text, updated_at = @now " +
            "WHERE uuid = @uuid AND user_uuid = @owner RETURNING *",
            new { uuid, owner = user.Uuid, vote = Checked(vote), text = Checked(text), now = time.Stamp() })
        ?? throw Refusal.NotFound();

    private static int Checked(int vote) => vote is 1 or -1 ? vote : throw Refusal.Invalid("VOTE_INVALID");

    private static string Checked(string text) =>
        text.Length <= MaxLength ? text : throw Refusal.Invalid("COMMENT_TOO_LONG");
}
