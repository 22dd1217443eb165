/*
 * Builds the GraphQL operations that sign a user in, read or change the user's own record, and
 * fetch the app's configuration. Each document is made once, from a root field, its variable
 * declarations and the fields wanted back, and is then shared by the requests that send it. The
 * selections used more than once are constants, so a field added to one of them is asked for by
 * every document that includes it.
 */
using Render.Apis;
using static Render.Apis.GraphqlDocument;

namespace Storefront.Api;

/// <summary>The documents about the player's account and the app's configuration.</summary>
internal static class AccountDocuments
{
    /// <summary>
    /// SharedOperations saves the tokens straight from this record and reads the refresh token at
    /// `firebase.refreshToken`, so `firebase` must stay selected here.
    /// </summary>
    private const string SignInRecord = $$"""
        uuid email firebase_uid country auth profile metadata created_at updated_at firebase token email_verified
        account { uuid type balance deposit withdraw reward profit consume remit_in remit_out refund pending {{Fields.Dates}} }
        """;

    /// <summary>
    /// Both Me and GetMe select this; GetMe appends `country`, the only difference between the two
    /// replies. Of the account, only the balance is asked for.
    /// </summary>
    private const string OwnRecord = "uuid auth social account { balance } profile metadata";
    /// <summary>
    /// GetConfig repeats these seven addresses in six blocks, while GetConfig2 asks for them once
    /// per `list` entry, told apart by `platform_key`.
    /// </summary>
    private const string Urls = "classifyDomain baseUrl apiBaseUrl apiGraphQLUrl cdnBaseUrl storageApiGraphQLUrl storageBaseUrl";

    public static readonly GraphqlDocument Login = Mutation("firebaseLogin", PlayerDocuments.Registration, SignInRecord);

    public static readonly GraphqlDocument Signup = Mutation("firebaseSignup", PlayerDocuments.Registration, SignInRecord);

    /// <summary>
    /// Without a selection the root field must be a plain value in GraphQL, as an object would need
    /// its fields named.
    /// </summary>
    public static readonly GraphqlDocument RefreshToken = Mutation("firebaseRefreshToken", "$refreshToken: String!");

    public static readonly GraphqlDocument SetUserCountry = Mutation("setUserCountry", "$country: String!", "uuid country");

    public static readonly GraphqlDocument SetUserRegister = Mutation(
        "setUserRegister",
        """
        $type: String, $origin_host: String, $search_word: String, $utm_source: String, $utm_medium: String,
        $utm_campaign: String, $utm_content: String, $utm_term: String, $meta: JSON
        """,
        "type origin_host search_word utm_source utm_medium utm_campaign utm_content utm_term ip meta created_at updated_at");

    public static readonly GraphqlDocument Me = Query("me", "$role: String", OwnRecord);

    public static readonly GraphqlDocument GetMe = Query("getMe", "$role: String", $"{OwnRecord} country");

    public static readonly GraphqlDocument SetUser =
        Mutation("setUser", "$auth: JSON, $profile: JSON, $metadata: JSON", "profile");

    public static readonly GraphqlDocument GetConfig = Query("getConfig", selection: $$"""
        env account { {{Urls}} } orucreator { {{Urls}} } orucreatorCore { {{Urls}} }
        pay { {{Urls}} } tovaro { {{Urls}} } tovaroAdmin { {{Urls}} }
        """);

    public static readonly GraphqlDocument GetConfig2 = Query("getConfig2", selection: $"env list {{ platform_key {Urls} }}");
}
