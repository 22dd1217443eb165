using Stage.Drawing;
using Stage.Objects;

namespace Stage.Video;

/// <summary>
/// Plays one clip, with its sound, into an image. Its time follows the frame clock, and stands still while it is hidden or
/// seeking. Its decoders end with it.
/// </summary>
public sealed class VideoPlayer(VideoClip clip, Image screen) : Component
{
    private ClipFile? file;
    private FrameStream? frames;
    private Soundtrack? sound;
    private Task<Picture?>? coming;
    private int comingFrame;
    private bool isSeeking;
    private Task<bool>? preparation;

    /// <summary>Raised when playing reaches the end of the clip, whose last frame stays.</summary>
    public event Action? Ended;

    public bool IsPrepared { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds; 0 until it is prepared.</summary>
    public double Length => file?.Length ?? 0;

    public double Time { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set; } = 1;

    /// <summary>Opens the clip and shows its first frame. A clip that cannot be played is logged and gives false.</summary>
    public Task<bool> Prepare() => preparation ??= Open();

    /// <summary>Plays on, or from the start once the clip has ended. Does nothing until it is prepared.</summary>
    public void Play()
    {
        if (Time >= Length)
            Seek(0);
        IsPlaying = IsPrepared;
    }

    public void Pause()
    {
        IsPlaying = false;
        LeadSound();
    }

    public void Seek(double seconds)
    {
        seconds = Math.Clamp(seconds, 0, Length);
        if (IsPrepared && !IsDestroyed && seconds != Time)
            DecodeFrom(seconds).Forget();
    }

    protected override void OnHide() => LeadSound();

    protected override void OnFrame()
    {
        if (!IsPlaying || isSeeking || file is null)
            return;
        Time = Math.Min(Time + Clock.Delta, Length);

        // Frames of the stage often come at the clip's own rate, and then at the very moment one picture gives way to the next:
        // a frame a millisecond early shows a picture twice, and one a millisecond late skips the next. Half a picture back, the
        // moments fall in the middle of the pictures, and a stage frame that comes a little early or late shows each in turn.
        ShowDueFrame(file.FrameAt(Math.Max(Time - (0.5 / file.FrameRate), 0)));
        IsPlaying = Time < Length;
        LeadSound();
        if (!IsPlaying)
            Ended?.Invoke();
    }

    // Tied to the worker's task rather than to an await, which is dropped when the scene ends.
    private static void DisposeWhenDone<T>(Task<T>? work)
        where T : IDisposable? =>
        work?.ContinueWith(done => done.Result?.Dispose(), CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    private async Task<bool> Open()
    {
        var extraction = Background.Run(() => ClipFile.Extract(clip));
        WhileAlive.Register(() =>
        {
            StopDecoding();
            Show(null);
            DisposeWhenDone(extraction);
        });
        try
        {
            file = await extraction;
            IsPrepared = !IsDestroyed && await DecodeFrom(0);
            if (!IsPrepared && !IsDestroyed)
                throw new InvalidDataException($"no frame can be decoded. {frames?.Complaint}");
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            StopDecoding();
            Log.Error($"Cannot play the video \"{clip.Name}\": {failure.Message}");
        }

        return IsPrepared;
    }

    private async Task<bool> DecodeFrom(double seconds)
    {
        StopDecoding();
        (Time, isSeeking) = (seconds, true);
        var frame = file!.FrameAt(seconds);
        var stream = frames = new FrameStream(file, frame);
        var track = sound = file.HasSound ? new Soundtrack(file, seconds) : null;
        var first = coming = Background.Run(() =>
        {
            track?.Prime();
            return stream.Read(frame);
        });
        var picture = await first;
        if (frames != stream)
            return false;
        isSeeking = false;
        track?.Connect();
        ShowAndFetch(picture, frame + 1);
        return picture is not null;
    }

    private void ShowDueFrame(int due)
    {
        if (coming is { IsCompleted: true } && comingFrame <= due)
            ShowAndFetch(coming.Result, due + 1);
    }

    private void ShowAndFetch(Picture? picture, int nextFrame)
    {
        coming = null;
        if (picture is null && IsPrepared && frames?.Complaint is { Length: > 0 } complaint)
            Log.Error($"The video \"{clip.Name}\" is damaged, and its picture stops early: {complaint}");
        if (picture is null || frames is not { } stream)
            return;
        Show(picture);
        (coming, comingFrame) = (Background.Run(() => stream.Read(nextFrame)), nextFrame);
    }

    private void Show(Picture? picture)
    {
        var earlier = screen.Picture;
        screen.Picture = picture;
        earlier?.Dispose();
    }

    private void LeadSound() => sound?.Follow(Time, IsPlaying && IsShown && !isSeeking, Volume);

    private void StopDecoding()
    {
        frames?.Dispose();
        sound?.Dispose();
        DisposeWhenDone(coming);
        (frames, sound, coming) = (null, null, null);
    }
}
