using Newtonsoft.Json.Linq;
using Render.Apis;
using Stage;

namespace Storefront.Api;

/// <summary>A storefront's transport: it renews the sign-in token once that is an hour old.</summary>
internal abstract class StorefrontClient : GraphqlClient
{
    // A refresh that keeps failing must not stand between the player and a new sign-in.
    private static readonly HashSet<string> NeedNoToken =
    [
        .. new[]
        {
            AccountDocuments.Login, AccountDocuments.Signup, PlayerDocuments.Signin, PlayerDocuments.SendPasswordResetEmail,
            AccountDocuments.GetConfig, AccountDocuments.GetConfig2,
        }.Select(document => document.RootField),
    ];

    private Task<JObject>? refreshing;

    /// <summary>
    /// Renews both tokens, or joins the renewal that is under way. When the back end refuses, the player is sent to the
    /// sign-in panel.
    /// </summary>
    public Task<JObject> FirebaseRefreshToken()
    {
        // The old refresh token is spent once the back end has answered, so the answer is kept even if the scene ends.
        if (refreshing is not { IsCompleted: false })
        {
            refreshing = MainThread.OutliveScene(Refresh);
        }

        return refreshing;
    }

    /// <summary>A request that finds the token stale waits for the one renewal, and then carries the new token.</summary>
    protected override async Task<string> TokenFor(GraphqlDocument document)
    {
        if (StoredSignIn.IsStale && NeedNoToken.Contains(document.RootField))
        {
            return "";
        }

        if (StoredSignIn.IsStale)
        {
            await FirebaseRefreshToken();
        }

        return StoredSignIn.Token;
    }

    protected override void LogPost(string url) => Log.Info($"POST {url}");

    protected override string RefusalLine(string? code, string url, string reply) => $"{code}, URL:{url}, response {reply}";

    private async Task<JObject> Refresh()
    {
        Log.Warning("Run refreshToken");
        var refreshToken = StoredSignIn.RefreshToken;
        if (string.IsNullOrWhiteSpace(refreshToken))
        {
            StorefrontServices.Hooks?.ShowSignIn(null);
            throw new BackendException("Not signed");
        }

        var body = AccountDocuments.RefreshToken.With(new { refreshToken });
        var reply = await Exchange(Endpoint, body, null, isRepost => Task.FromResult(isRepost ? StoredSignIn.Token : ""));
        if (StoredSignIn.RefreshToken != refreshToken)
        {
            // The player has signed out or in meanwhile, or the other client was quicker. That holds.
            return reply;
        }

        if (RefusalIn(reply, Endpoint) is { } message)
        {
            Log.Info("顯示錯誤並跳回登入畫面");
            StorefrontServices.Hooks?.ShowSignIn(message);
            throw new BackendException(message);
        }

        var tokens = AccountDocuments.RefreshToken.ResultIn(reply);
        StoredSignIn.SaveTokens(
            tokens.TextAt("access_token") ?? throw new BackendException("The refresh gave no token"),
            tokens.TextAt("refresh_token") ?? refreshToken);
        Log.Warning("Run refreshToken Done");
        return reply;
    }
}
