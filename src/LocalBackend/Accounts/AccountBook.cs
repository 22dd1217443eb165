using System.Net.Mail;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using LocalBackend.Storage;

namespace LocalBackend.Accounts;

/// <summary>Signs users up and in, and keeps their profiles and balances.</summary>
internal sealed class AccountBook(Database database, Tokens tokens, TimeProvider time)
{
    private const int StartingCredits = 100;
    private const int TriesBeforeLockOut = 5;
    private const int LongestEmail = 254;
    private static readonly TimeSpan LockOut = TimeSpan.FromMinutes(5);

    /// <summary>The most credits that an account holds: its balance is read and sent as a 32-bit whole number.</summary>
    public const int MostCredits = int.MaxValue;

    public static Refusal BalanceLimit => Refusal.Invalid("BALANCE_LIMIT");

    // The clients translate these by their exact text, which older clients know too.
    private const string TakenEmail = "EMAIL_EXISTS";
    private const string UnknownEmail = "EMAIL_NOT_FOUND";
    private const string WrongPassword = "INVALID_PASSWORD";
    private const string LockedOut =
        "TOO_MANY_ATTEMPTS_TRY_LATER : Access to this account has been temporarily disabled due to many failed login attempts. " +
        "You can immediately restore it by resetting your password or you can try again later.";

    private readonly Turn[] turns = [.. Enumerable.Range(0, 64).Select(_ => new Turn())];

    public Account Get(string uuid) => database.All<Account>("SELECT * FROM accounts WHERE uuid = @uuid", new { uuid }).Single();

    public Account? FindByEmail(string email) =>
        database.First<Account>("SELECT * FROM accounts WHERE email = @email", new { email = email.Trim() });

    public Account GetByEmail(string email) => FindByEmail(email) ?? throw Refusal.Invalid(UnknownEmail);

    public Account SignUp(string email, string password, JsonNode? registration = null) =>
        Open(email, password, registration) ?? throw Refusal.Invalid(TakenEmail);

    /// <summary>A new account for the address; null when the address has one already.</summary>
    public Account? Open(string email, string password, JsonNode? registration = null)
    {
        if (email.Length > LongestEmail || !MailAddress.TryCreate(email, out var address) || address.Address != email.Trim())
            throw Refusal.Invalid("errMsg/usernameInvalid");
        var user = new Account
        {
            Uuid = Database.NewUuid(),
            Email = address.Address,
            PasswordHash = Passwords.Hash(password),
            Profile = Profiles.Create(nickname: NewNickname(), avatarUrl: "").ToJsonString(),
            Balance = StartingCredits,
            CreatedAt = time.Stamp(),
        };
        var isNew = database.Change("""
            INSERT OR IGNORE INTO accounts (uuid, email, password_hash, profile, registration, balance, created_at)
            VALUES (@Uuid, @Email, @PasswordHash, @Profile, @registration, @Balance, @CreatedAt)
            """,
            new
            {
                user.Uuid,
                user.Email,
                user.PasswordHash,
                user.Profile,
                registration = registration is null ? null : StoredText.Checked(registration.ToJsonString()),
                user.Balance,
                user.CreatedAt,
            });
        return isNew ? user : null;
    }

    /// <summary>
    /// Attempts on one account take turns, so that attempts sent at once cannot all pass the lock-out, nor a correct one be
    /// refused for others that are still being checked.
    /// </summary>
    public async Task<Account> SignIn(string email, string password, CancellationToken aborted)
    {
        using (await TurnOf(GetByEmail(email)).Take(aborted))
        {
            // Read again in turn: a password may have been set meanwhile. A lock-out that has ended leaves a fresh count.
            var user = GetByEmail(email);
            if (!database.Change("""
                    UPDATE accounts SET failed_sign_ins = IIF(locked_until = '', failed_sign_ins, 0) + 1,
                      locked_until = IIF(IIF(locked_until = '', failed_sign_ins, 0) + 1 >= @tries, @until, '')
                    WHERE uuid = @Uuid AND locked_until <= @now
                    """, new { user.Uuid, tries = TriesBeforeLockOut, until = time.Stamp(LockOut), now = time.Stamp() }))
                throw Refusal.Invalid(LockedOut);
            if (!Passwords.Matches(password, user.PasswordHash))
                throw Refusal.Invalid(WrongPassword);
            database.Change("UPDATE accounts SET failed_sign_ins = 0, locked_until = '' WHERE uuid = @Uuid", user);
            return user;
        }
    }

    /// <summary>Also lifts a lock-out, and signs the user out everywhere.</summary>
    public void SetPassword(Account user, string password)
    {
        database.Change("UPDATE accounts SET password_hash = @hash, failed_sign_ins = 0, locked_until = '' WHERE uuid = @Uuid",
            new { user.Uuid, hash = Passwords.Hash(password) });
        tokens.RetireAll(user);
    }

    public void MarkVerified(Account user) => database.Change("UPDATE accounts SET email_verified = 1 WHERE uuid = @Uuid", user);

    public Account SetCountry(Account user, string country)
    {
        if (country.Length != 2 || !country.All(char.IsAsciiLetter))
            throw Refusal.Invalid("INVALID_COUNTRY");
        database.Change("UPDATE accounts SET country = UPPER(@country) WHERE uuid = @Uuid", new { user.Uuid, country });
        return Get(user.Uuid);
    }

    /// <summary>Members that <paramref name="profile"/> leaves out keep their values.</summary>
    public Account ChangeProfile(Account user, JsonNode? profile)
    {
        if (profile is not JsonObject changes || changes.Any(field => !Profiles.IsField(field.Value)))
            throw Refusal.Invalid("PROFILE_FIELD_INVALID");
        if (changes["nickname"] is { } nickname && string.IsNullOrWhiteSpace((string?)nickname["value"]))
            throw Refusal.Invalid("NICKNAME_BLANK");
        if (!database.Change("""
                UPDATE accounts SET profile = json_patch(profile, @patch)
                WHERE uuid = @Uuid AND length(json_patch(profile, @patch)) <= @longest
                """, new { user.Uuid, patch = StoredText.Checked(changes.ToJsonString()), longest = StoredText.Longest }))
            throw StoredText.TooLong;
        return Get(user.Uuid);
    }

    public void SetRegistration(Account user, JsonNode registration) => database.Change(
        "UPDATE accounts SET registration = @json WHERE uuid = @Uuid",
        new { user.Uuid, json = StoredText.Checked(registration.ToJsonString()) });

    /// <summary>Credits that would take the balance past what it is kept in are refused, so that it stays readable.</summary>
    public void Credit(Account user, int amount)
    {
        if (!database.Change("UPDATE accounts SET balance = balance + @amount WHERE uuid = @Uuid AND balance + @amount <= @most",
                new { user.Uuid, amount, most = MostCredits }))
            throw BalanceLimit;
    }

    public void Debit(Account user, int amount)
    {
        if (!database.Change("UPDATE accounts SET balance = balance - @amount WHERE uuid = @Uuid AND balance >= @amount",
                new { user.Uuid, amount }))
            throw Refusal.Invalid("NOT_ENOUGH_CREDITS");
    }

    private Turn TurnOf(Account user) => turns[(uint)StringComparer.Ordinal.GetHashCode(user.Uuid) % turns.Length];

    // Every other user sees the nickname beside the comments, so it tells nothing of the address.
    private static string NewNickname() => $"Player {RandomNumberGenerator.GetInt32(100_000, 1_000_000)}";
}
