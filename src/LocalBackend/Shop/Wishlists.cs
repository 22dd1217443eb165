/*
 * Adds and removes wishes by single statements, each tied to the user's uuid.
 */
using LocalBackend.Accounts;
using LocalBackend.Catalogue;
using LocalBackend.Storage;

namespace LocalBackend.Shop;

/// <summary>The users' wish lists, which hold each game once.</summary>
internal sealed class Wishlists(Database database, TimeProvider time)
{
    /// <summary>
    /// Wishing for a game again keeps the entry's uuid and creation time and replaces its memo,
    /// even with null.
    /// </summary>
    public Wish Add(Account user, Listing listing, string? memo) => database.First<Wish>(
        "INSERT INTO wishes VALUES (@uuid, @owner, @Id, @memo, @now) ON CONFLICT DO UPDATE SET memo = @memo RETURNING *",
        new { uuid = Database.NewUuid(), owner = user.Uuid, listing.Id, memo = StoredText.Checked(memo), now = time.Stamp() })!;

    public void Remove(Account user, string uuid)
    {
        // Another user's wish matches no row and is refused like an unknown one.
        if (!database.Change("DELETE FROM wishes WHERE uuid = @uuid AND user_uuid = @owner", new { uuid, owner = user.Uuid }))
            throw Refusal.NotFound();
    }
}
