/*
 * Holds the operations as ready-made documents, composed once from a root field, its variable
 * declarations and the members to select. Callers pass variables whose names match the
 * declarations, and the reply is read under the root field.
 */
using static Render.Apis.GraphqlDocument;

namespace Render.Apis;

/// <summary>The documents that the player sends. The storefronts send most of them too.</summary>
public static class PlayerDocuments
{
    public const string Registration = $"{Credentials}, $register: UserRegisterInput";

    private const string Credentials = "$email: String!, $password: String!, $lang: String";
    /// <summary>
    /// The token and email_verified are read after a sign-in, so both must stay selected.
    /// </summary>
    private const string SignInRecord = "uuid token email email_verified firebase";

    public static readonly GraphqlDocument Login = Mutation("firebaseLogin", Credentials, SignInRecord);

    public static readonly GraphqlDocument Signin = Mutation("firebaseSignin", Registration, SignInRecord);

    /// <summary>
    /// Composes to "mutation ($lang: String) { firebaseSendEmailVerification(lang: $lang) }".
    /// </summary>
    public static readonly GraphqlDocument SendEmailVerification = Mutation("firebaseSendEmailVerification", "$lang: String");

    public static readonly GraphqlDocument SendPasswordResetEmail =
        Mutation("firebaseSendPasswordResetEmail", "$email: String!, $lang: String");

    public static readonly GraphqlDocument GetStoreConfig = Query("getStoreConfig", "$id: UInt!, $path: String");

    public static readonly GraphqlDocument AddStorePlayTime = Mutation(
        "addStorePlayTime",
        "$store_id: UInt!, $type: String!, $started_at: DateTime!, $ended_at: DateTime!, "
            + "$client: String, $device: String, $meta: JSON",
        "uuid");

    /// <summary>
    /// The uuid is the one that addStorePlayTime returned, which is kept in the preferences between
    /// the two calls.
    /// </summary>
    public static readonly GraphqlDocument SetStorePlayTime =
        Mutation("setStorePlayTime", "$uuid: UUID!, $ended_at: DateTime!, $status: UInt", "uuid");
}
