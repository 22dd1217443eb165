namespace LocalBackend;

/// <summary>A request that the rules turn down. The clients show its message, or translate the ones that they know.</summary>
internal sealed class Refusal(int code, string message) : Exception(message)
{
    public int Code => code;

    public static Refusal Invalid(string message) => new(400, message);

    public static Refusal NotSignedIn() => new(401, "Please sign in again.");

    public static Refusal NotYours() => new(403, "These records belong to another user.");

    public static Refusal NotFound(string what) => new(404, $"There is no such {what}.");
}
