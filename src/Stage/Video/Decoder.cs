using System.ComponentModel;
using System.Diagnostics;

namespace Stage.Video;

/// <summary>An FFmpeg program at work on one clip, in a process of its own, so that a hostile clip cannot harm the app.</summary>
internal sealed class Decoder : IDisposable
{
    // Playlists and the network are ruled out: only containers that hold their own data, and only from a file.
    private static readonly string[] Confinement =
        ["-v", "error", "-protocol_whitelist", "file", "-format_whitelist", "mov,matroska"];
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    private readonly Process process;
    private readonly Stream output;
    private readonly Task complaints;
    private volatile string complaint = "";
    private int disposals;

    private Decoder(string program, string[] arguments)
    {
        var start = new ProcessStartInfo(program, [.. Confinement, .. arguments])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        try
        {
            process = Process.Start(start)!;
        }
        catch (Win32Exception failure)
        {
            throw new IOException($"{program} cannot be started; videos need FFmpeg to be installed", failure);
        }

        output = process.StandardOutput.BaseStream;
        process.StandardInput.Close();
        var errors = process.StandardError;
        complaints = Task.Factory.StartNew(() => Listen(errors), TaskCreationOptions.LongRunning);
    }

    /// <summary>The last error line that the program wrote; final once a read has come up short.</summary>
    public string Complaint => complaint;

    public static string Probe(string file, string entries)
    {
        using var probe = new Decoder("ffprobe", ["-show_entries", entries, "-of", "json", $"file:{file}"]);
        using var watchdog = probe.Watch();
        var report = new StreamReader(probe.output).ReadToEnd();
        return probe.disposals == 0 && probe.process.WaitForExit(Patience) && probe.process.ExitCode == 0
            ? report
            : throw new InvalidDataException("it is damaged, or is neither MP4 nor WebM");
    }

    public static Decoder Start(string file, double seconds, params string[] format) =>
        new("ffmpeg",
            ["-nostdin", "-ss", FormattableString.Invariant($"{seconds:F4}"), "-i", $"file:{file}", .. format, "pipe:1"]);

    /// <summary>
    /// Blocks until the buffer is full, and answers how much was read: less when the output or the decoder has ended.
    /// </summary>
    public int Read(Span<byte> buffer)
    {
        using var watchdog = Watch();
        try
        {
            var count = output.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
            if (count < buffer.Length)
                complaints.Wait(Patience);
            return count;
        }
        catch (Exception failure) when (failure is IOException or ObjectDisposedException)
        {
            return 0;
        }
    }

    public void Dispose()
    {
        if (Interlocked.Increment(ref disposals) > 1)
            return;
        process.Kill();
        process.WaitForExit(Patience);
        output.Dispose();
        process.Dispose();
    }

    private void Listen(StreamReader errors)
    {
        using (errors)
        {
            while (errors.ReadLine() is { } line)
                complaint = line;
        }
    }

    private Timer Watch() => new(_ => Dispose(), null, Patience, Timeout.InfiniteTimeSpan);
}
