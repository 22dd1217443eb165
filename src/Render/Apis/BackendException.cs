namespace Render.Apis;

/// <summary>
/// A failed back-end call. The message is the back end's own, or the transport's, and may be shown to the player.
/// </summary>
/// <param name="isUnexpectedReply">
/// The back end answered, but not with what was asked for, such as no record at all. The message is then ours, for the log,
/// and the player is better told in the interface's own words.
/// </param>
public sealed class BackendException(string message, bool isUnexpectedReply = false) : Exception(message)
{
    public bool IsUnexpectedReply { get; } = isUnexpectedReply;
}
