using Newtonsoft.Json.Linq;
using Render.Utils;
using Stage;
using Stage.Storage;

namespace Render.Apis;

/// <summary>
/// The sign-in that the player and both storefronts share, kept in the protected store. Absent values are empty.
/// </summary>
public static class StoredSignIn
{
    private const string TokenKey = "token";
    private const string RefreshTokenKey = "refreshToken";
    private const string TimestampKey = "tokenTimestamp";
    private const string UserKey = "user";
    private const int FreshSeconds = 3600;

    public static string Token => ProtectedStore.GetString(TokenKey);

    public static string RefreshToken => ProtectedStore.GetString(RefreshTokenKey);

    /// <summary>The record of the last sign-in, as JSON text.</summary>
    public static string User => ProtectedStore.GetString(UserKey);

    /// <summary>Whether there is a token that is due to be refreshed.</summary>
    public static bool IsStale => Token.Length > 0 && Now - Preferences.GetLong(TimestampKey) > FreshSeconds;

    private static long Now => (Clock.UtcNow.ToUnixTimeMilliseconds() + 500) / 1000;

    public static void SaveToken(string token) => ProtectedStore.SetString(TokenKey, token);

    public static void SaveTokens(string token, string refreshToken)
    {
        SaveToken(token);
        ProtectedStore.SetString(RefreshTokenKey, refreshToken);
        Preferences.SetLong(TimestampKey, Now);
    }

    public static void SaveUser(JObject user) => ProtectedStore.SetString(UserKey, JSON.Stringify(user));

    public static void SignOut()
    {
        ProtectedStore.Delete(TokenKey);
        ProtectedStore.Delete(RefreshTokenKey);
    }
}
