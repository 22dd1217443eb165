using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using LocalBackend.Storage;

namespace LocalBackend.Accounts;

/// <summary>
/// Random, expiring tokens that stand for a user. Only their hashes are stored. A device's sign-in tokens and download
/// tickets are kept together, so that its next sign-in replaces them all.
/// </summary>
internal sealed class Tokens(Database database, TimeProvider time)
{
    /// <summary>The access and refresh token of a sign-in.</summary>
    /// <param name="held">
    /// The bearer token that the signing-in device sends, which it was given at its last sign-in or refresh. The storefronts
    /// sign in again at every entry, so this is what tells one device from another.
    /// </param>
    public (string Access, string Refresh) SignIn(Account user, string? held)
    {
        var device = DeviceOf(user, held);
        if (device is not null)
            database.Change("DELETE FROM tokens WHERE device = @device", new { device });
        return Pair(user, device ?? Database.NewUuid());
    }

    /// <summary>A new pair for the device of a refresh token, which stays good for a moment longer.</summary>
    public (string Access, string Refresh)? Refresh(string refreshToken, TimeSpan grace)
    {
        var user = HolderOf(TokenKind.Refresh, refreshToken);
        if (user is null)
            return null;
        var device = DeviceOf(user, refreshToken) ?? Database.NewUuid();
        Retire(refreshToken, grace);
        return Pair(user, device);
    }

    /// <summary>
    /// The download ticket of the holder of an access token: the same one for as long as it is good. It is drawn from the
    /// access token, which is not stored, so that it can be given again although only its hash is kept.
    /// </summary>
    public string Ticket(Account user, string access)
    {
        var ticket = Base64Url.EncodeToString(HMACSHA256.HashData(Encoding.UTF8.GetBytes(access), "download ticket"u8));
        Sweep();
        database.Change("INSERT OR IGNORE INTO tokens VALUES (@hash, @kind, @Uuid, @expiry, @device)", new
        {
            hash = Hash(ticket),
            kind = TokenKind.Download,
            user.Uuid,
            expiry = time.Stamp(LifeOf(TokenKind.Download)),
            device = DeviceOf(user, access),
        });
        return ticket;
    }

    public string Issue(TokenKind kind, Account user, string? device = null)
    {
        var token = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));
        Sweep();
        database.Change("INSERT INTO tokens VALUES (@hash, @kind, @Uuid, @expiry, @device)",
            new { hash = Hash(token), kind, user.Uuid, expiry = time.Stamp(LifeOf(kind)), device });
        return token;
    }

    public Account? HolderOf(TokenKind kind, string? token) => database.First<Account>(
        "SELECT accounts.* FROM tokens JOIN accounts ON uuid = user_uuid " +
        "WHERE hash = @hash AND kind = @kind AND expires_at > @now",
        new { hash = Hash(token ?? ""), kind, now = time.Stamp() });

    public void Retire(string token, TimeSpan grace = default) => database.Change(
        "UPDATE tokens SET expires_at = MIN(expires_at, @end) WHERE hash = @hash",
            new { hash = Hash(token), end = time.Stamp(grace) });

    public void RetireAll(Account user) => database.Change("DELETE FROM tokens WHERE user_uuid = @Uuid", user);

    private (string Access, string Refresh) Pair(Account user, string device) =>
        (Issue(TokenKind.Access, user, device), Issue(TokenKind.Refresh, user, device));

    // A token of another user says nothing of the device.
    private string? DeviceOf(Account user, string? token) => database.First<string>(
        "SELECT device FROM tokens WHERE hash = @hash AND user_uuid = @Uuid", new { hash = Hash(token ?? ""), user.Uuid });

    // Spent tokens are retired by moving their end to now, so this removes them too.
    private void Sweep() => database.Change("DELETE FROM tokens WHERE expires_at <= @now", new { now = time.Stamp() });

    private static TimeSpan LifeOf(TokenKind kind) => kind switch
    {
        // The clients refresh after an hour, and keep sending the old token while they do.
        TokenKind.Access => TimeSpan.FromHours(2),
        TokenKind.Refresh => TimeSpan.FromDays(60),
        TokenKind.PasswordReset => TimeSpan.FromHours(1),
        _ => TimeSpan.FromDays(7),
    };

    private static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
