using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using LocalBackend.Storage;

namespace LocalBackend.Accounts;

/// <summary>Random, expiring tokens that stand for a user. Only their hashes are stored.</summary>
internal sealed class Tokens(Database database, TimeProvider time)
{
    public string Issue(TokenKind kind, Account user)
    {
        var token = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));
        database.Change("DELETE FROM tokens WHERE expires_at <= @now", new { now = time.Stamp() });
        database.Change("INSERT INTO tokens VALUES (@hash, @kind, @Uuid, @expiry)",
            new { hash = Hash(token), kind, user.Uuid, expiry = time.Stamp(LifeOf(kind)) });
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
