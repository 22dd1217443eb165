namespace Stage.Web;

/// <summary>How a web request ended.</summary>
public enum WebResult
{
    Success,

    /// <summary>No whole reply arrived: a bad address, no connection, a time-out, or a reply that was cut off.</summary>
    ConnectionError,

    /// <summary>The server answered with an error status; the body is still given.</summary>
    ProtocolError,

    /// <summary>The reply could not be kept: the disk refused it, or it is too large for memory.</summary>
    StorageError,
}
