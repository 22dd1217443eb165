namespace LocalBackend;

/// <summary>
/// A request that the rules turn down. Its message is a key of the clients' label tables, which show it in the user's
/// language.
/// </summary>
internal sealed class Refusal(int code, string key) : Exception(key)
{
    public int Code => code;

    public static Refusal Invalid(string key) => new(400, key);

    public static Refusal NotSignedIn() => new(401, "NOT_SIGNED_IN");

    public static Refusal NotYours() => new(403, "NOT_YOURS");

    public static Refusal NotFound() => new(404, "NOT_FOUND");
}
