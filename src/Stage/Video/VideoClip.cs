namespace Stage.Video;

/// <summary>
/// An MP4 or WebM file. <paramref name="Open"/> is called on a worker thread, and gives null when the file is gone.
/// </summary>
public sealed record VideoClip(string Name, Func<Stream?> Open);
