/*
 * Maps the schema's account fields to handlers that read their arguments from the `Call`, leave
 * the work to the account book, tokens, mailer or play times, and shape the reply. Signing up and
 * signing in both end in `OpenSession`, which answers with the user and a pair of tokens. Handlers
 * that read `call.User` refuse a visitor who isn't signed in; those for signing up or in,
 * refreshing and resetting a password don't need one.
 */
using System.Text.Json.Nodes;
using LocalBackend.Accounts;

namespace LocalBackend.Api;

/// <summary>Signing up and in, tokens, mails, the user's own record and play time.</summary>
internal sealed class AccountOperations(
    AccountBook accounts, Tokens tokens, Mailer mailer, PlayTimes playTimes, TimeProvider time)
    : Operations
{
    // Each storefront client refreshes by itself, so one refresh token can arrive twice within moments.
    private static readonly TimeSpan RefreshGrace = TimeSpan.FromMinutes(1);

    /// <summary>
    /// A null argument counts as left out, so a `setStorePlayTime` without "status" passes null on
    /// rather than 0.
    /// </summary>
    public override Dictionary<string, Func<Call, object?>> Table => new()
    {
        ["firebaseLogin"] = SignIn,
        ["firebaseSignup"] = SignUp,
        // Of first sign-ins that race, one makes the account and the others sign in to it.
        ["firebaseSignin"] = call => accounts.FindByEmail(call.Text("email")) is null
            && accounts.Open(call.Text("email"), call.Text("password"), call.Arguments["register"]) is { } user
            ? OpenSession(user, call)
            : SignIn(call),
        ["firebaseRefreshToken"] = call => Refresh(call.Text("refreshToken")),
        ["firebaseSendEmailVerification"] = call => Mail(call.User, user => mailer.SendVerification(user, call.Text("lang"))),
        ["firebaseSendPasswordResetEmail"] = call =>
            Mail(accounts.GetByEmail(call.Text("email")), user => mailer.SendPasswordReset(user, call.Text("lang"))),
        ["me"] = call => Replies.User(call.User),
        ["getMe"] = call => Replies.User(call.User),
        ["setUserCountry"] = call => Replies.User(accounts.SetCountry(call.User, call.Text("country"))),
        ["setUser"] = call => Replies.User(accounts.ChangeProfile(call.User, call.Arguments["profile"])),
        ["setUserRegister"] = SetRegistration,
        ["addStorePlayTime"] = call => new
        {
            uuid = playTimes.Start(call.User, call.Number("store_id"), call.Text("type"), call.Text("started_at"),
                call.Text("ended_at")),
        },
        ["setStorePlayTime"] = call => new
        {
            uuid = playTimes.Extend(
                call.User, call.Text("uuid"), call.Text("ended_at"), call.Has("status") ? call.Number("status") : null),
        },
    };

    /// <summary>
    /// The account is looked up before this is called, so a refusal there means no mail is sent.
    /// The reply gives the account's own address, and only once `send` has returned.
    /// </summary>
    private static object Mail(Account user, Action<Account> send)
    {
        send(user);
        return new { email = user.Email };
    }

    // Attempts on one account take turns, so this answers with a task that the library awaits.
    private async Task<object?> SignIn(Call call) =>
        OpenSession(await accounts.SignIn(call.Text("email"), call.Text("password"), call.Aborted), call);

    private object SignUp(Call call) =>
        OpenSession(accounts.SignUp(call.Text("email"), call.Text("password"), call.Arguments["register"]), call);

    /// <summary>
    /// The bearer token sent along may be stale or absent, since signing in must work without a
    /// valid one.
    /// </summary>
    private object OpenSession(Account user, Call call)
    {
        var (access, refresh) = tokens.SignIn(user, call.Bearer);
        return Replies.User(user, access, refresh);
    }

    private object Refresh(string refreshToken)
    {
        // A refresh token that yields no pair is answered as not signed in, as a missing access
        // token is.
        var (access, refresh) = tokens.Refresh(refreshToken, RefreshGrace) ?? throw Refusal.NotSignedIn();
        return new { access_token = access, refresh_token = refresh };
    }

    private object SetRegistration(Call call)
    {
        // `call.User` is read first, so a visitor is refused before anything is changed.
        accounts.SetRegistration(call.User, call.Arguments);
        return new { type = call.Text("type"), meta = call.Arguments["meta"], call.User.CreatedAt, updated_at = time.Stamp() };
    }
}
