using System.Globalization;
using Newtonsoft.Json.Linq;
using Stage;
using Stage.Storage;

namespace Render.Apis;

/// <summary>The operations that work alike through the player's client and the storefronts'.</summary>
public static class PlayerOperations
{
    private const string PlayTimeKey = "StorePlayTimeUUID";

    private static string Now => Clock.UtcNow.UtcDateTime.ToString("o", CultureInfo.InvariantCulture);

    private static string SystemName => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    /// <summary>The access token of a sign-in record, without which the sign-in has not happened.</summary>
    public static string TokenOf(JObject user) =>
        user.TextAt("token") is { Length: > 0 } token ? token : throw new BackendException("The sign-in gave no token", isUnexpectedReply: true);

    public static async Task<JObject?> SendEmailVerification(this GraphqlClient client, string? lang) =>
        PlayerDocuments.SendEmailVerification.ResultIn(await client.Send(PlayerDocuments.SendEmailVerification, new { lang }));

    /// <summary>Fails unless the back end confirms the mail: a reply without its record has sent none.</summary>
    public static Task<JObject> SendPasswordResetEmail(this GraphqlClient client, string email, string? lang) =>
        client.Fetch(PlayerDocuments.SendPasswordResetEmail, new { email, lang });

    /// <summary>Asks for the verification mail if the user needs one. A sign-in does not fail for want of it.</summary>
    public static Task VerifyEmailOf(this GraphqlClient client, JObject user, string? lang) =>
        user["email_verified"] is JValue { Value: false }
            ? client.FetchOrEmpty(PlayerDocuments.SendEmailVerification, new { lang })
            : Task.CompletedTask;

    /// <summary>A part of a store game's configuration; empty on any failure.</summary>
    public static Task<JObject> GetStoreConfig(this GraphqlClient client, int id, string path) =>
        client.FetchOrEmpty(PlayerDocuments.GetStoreConfig, new { id, path });

    /// <summary>Opens a play-time record; empty when nobody is signed in, and on any failure.</summary>
    public static async Task<JObject> AddStorePlayTime(this GraphqlClient client, int storeId, string? type)
    {
        if (string.IsNullOrWhiteSpace(StoredSignIn.Token))
        {
            return [];
        }

        // The record opens and ends at one moment; the clock is read once, as two readings would differ.
        var now = Now;
        var record = await client.FetchOrEmpty(PlayerDocuments.AddStorePlayTime, new
        {
            store_id = storeId,
            type,
            started_at = now,
            ended_at = now,
            client = "app",
            device = SystemName,
            meta = new { platform = App.Platform },
        });
        if (record.TextAt("uuid") is { } uuid)
        {
            Preferences.SetString(PlayTimeKey, uuid);
        }

        return record;
    }

    /// <summary>Brings the last play-time record up to now; empty when there is none, and on any failure.</summary>
    public static async Task<JObject> SetStorePlayTime(this GraphqlClient client, int status)
    {
        var uuid = Preferences.GetString(PlayTimeKey);
        return string.IsNullOrWhiteSpace(uuid)
            ? []
            : await client.FetchOrEmpty(PlayerDocuments.SetStorePlayTime, new { uuid, ended_at = Now, status });
    }

    private static async Task<JObject> FetchOrEmpty(this GraphqlClient client, GraphqlDocument document, object variables)
    {
        try
        {
            return await client.Fetch(document, variables);
        }
        catch (BackendException)
        {
            // The client has logged any refusal or lost connection, and none of these records is worth stopping a game for.
            return [];
        }
    }
}
