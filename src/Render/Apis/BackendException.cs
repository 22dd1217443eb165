namespace Render.Apis;

/// <summary>
/// A failed back-end call. The message is the back end's own, or the transport's, and may be shown to the player.
/// </summary>
public sealed class BackendException(string message) : Exception(message);
