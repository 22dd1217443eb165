/*
 * Plays generated clips in a video player on a headless stage and recognises the picture shown
 * from the pixel in the middle of the screen. Show puts the player on a canvas; a test then awaits
 * Prepare, which gives false for a clip that cannot be played, and steers the player while it
 * advances the clock. Failures are also read from host.Errors. The tests need FFmpeg and pgrep on
 * the machine.
 */
using System.Diagnostics;
using System.Text;
using Stage.Audio;
using Stage.Drawing;
using Stage.Objects;
using Stage.Video;
using Tests.Support;

namespace Stage.Tests.Video;

public sealed class VideoPlayerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Image screen = new();

    /// <summary>
    /// Read from the drawn screen and not from the player, so decoding, upload and drawing are all
    /// covered.
    /// </summary>
    private int ShownFrame => GeneratedClip.FrameOf(host.PixelAt(Screen.Size / 2));

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("mp4")]
    [InlineData("webm")]
    public void A_clip_seeks_plays_with_sound_pauses_and_ends(string container)
    {
        var player = Show(GeneratedClip.Bytes(container));
        var ends = 0;
        player.Ended += () => ends++;
        Assert.True(host.Await(player.Prepare()));
        Assert.Equal(0, ShownFrame);

        player.Seek(0.4);
        // The later of two seeks in a row wins. At ten pictures a second, 1.75 s lies in picture
        // 17, and 500 ms of play leads to 2.25 s, picture 22.
        player.Seek(1.75);
        host.Step(3);
        Assert.Equal(17, ShownFrame);

        player.Play();
        host.Advance(500);
        Assert.Equal(22, ShownFrame);
        Assert.InRange(LoudestOnceDecoded(), 0.05f, 0.2f);

        player.Pause();
        host.Advance(2000);
        Assert.Equal((22, 0), (ShownFrame, ends));

        player.Play();
        // Runs past the end: the last picture, 29, stays up, Ended has fired once and the player
        // has stopped by itself.
        host.Advance(2000);
        Assert.Equal((29, 1, false), (ShownFrame, ends, player.IsPlaying));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Frames_that_come_at_the_clips_own_rate_show_every_picture_even_when_they_are_a_little_early_or_late()
    {
        var player = Show(GeneratedClip.Bytes());
        host.Await(player.Prepare());
        player.Play();

        List<int> shown = [];
        for (var frame = 0; frame < 20; frame++)
        {
            // Lets background work finish before each frame, so a slow decoder cannot be mistaken
            // for a timing fault. Steps of 98 and 102 ms then drift 2 ms off the clip's 100 ms
            // rhythm and back.
            Background.Wait(TimeSpan.FromMinutes(1));
            host.Loop.RunFrame(TimeSpan.FromMilliseconds(frame % 2 == 0 ? 98 : 102));
            shown.Add(ShownFrame);
        }

        Assert.Equal(Enumerable.Range(0, 20), shown);
    }

    [Fact]
    public void A_playlist_that_names_another_file_is_refused_like_any_broken_clip()
    {
        var other = Path.Combine(host.DataFolder, "other.mp4");
        // The file named by the playlist is a valid clip, so the refusal cannot come from a
        // missing or broken target.
        File.WriteAllBytes(other, GeneratedClip.Bytes());
        Assert.All(["not a clip", $"#EXTM3U\n#EXT-X-TARGETDURATION:3\n#EXTINF:3,\n{other}\n#EXT-X-ENDLIST\n"], content =>
        {
            // Without this, the error of the first content would still be there and Assert.Single
            // would fail on the second.
            host.ClearLog();
            Assert.False(host.Await(Show(Encoding.UTF8.GetBytes(content), new Image()).Prepare()));
            Assert.Contains("Cannot play the video", Assert.Single(host.Errors));
        });
    }

    [Fact]
    public void A_clip_that_is_cut_short_gives_one_error_and_still_reaches_its_end()
    {
        var whole = GeneratedClip.Bytes("webm");
        var player = Show(whole[..(whole.Length / 2)]);
        Assert.True(host.Await(player.Prepare()));

        player.Play();
        host.Advance(3500);

        Assert.Equal(player.Length, player.Time);
        Assert.Contains("is damaged", Assert.Single(host.Errors));
    }

    [Fact]
    public void A_machine_without_FFmpeg_is_told_so()
    {
        var player = Show(GeneratedClip.Bytes());
        var path = Environment.GetEnvironmentVariable("PATH");
        // PATH belongs to the whole process, so it must be put back even when the assertion fails.
        Environment.SetEnvironmentVariable("PATH", host.DataFolder);
        try
        {
            Assert.False(host.Await(player.Prepare()));
        }
        finally
        {
            Environment.SetEnvironmentVariable("PATH", path);
        }

        Assert.Contains("videos need FFmpeg", Assert.Single(host.Errors));
    }

    [Fact]
    public void The_decoders_end_with_the_player_even_in_the_middle_of_a_seek()
    {
        var player = Show(GeneratedClip.Bytes());
        host.Await(player.Prepare());
        player.Seek(0.1);
        // Proves that decoders were running, without which the empty result after Destroy would
        // mean nothing.
        Assert.NotEmpty(OwnDecoders());

        player.Object.Destroy();
        host.Step(2);

        Assert.Empty(OwnDecoders());
        Assert.Empty(host.Errors);
    }

    private static string OwnDecoders()
    {
        // Only ffmpeg processes whose parent is this test process are listed; with none, the
        // output is an empty string.
        var search =
            new ProcessStartInfo("pgrep", ["-P", $"{Environment.ProcessId}", "ffmpeg"]) { RedirectStandardOutput = true };
        using var found = Process.Start(search)!;
        return found.StandardOutput.ReadToEnd();
    }

    // FFmpeg decodes the sound as fast as it can, beside the stepped clock, which does not wait for it; on a busy machine
    // it can still be behind the picture when the mixer is first read. The clock stands still meanwhile, so what is
    // heard once it has caught up is the sound at the picture's moment.
    private static float LoudestOnceDecoded()
    {
        var samples = new float[4096];
        SpinWait.SpinUntil(() =>
        {
            Mixer.Read(samples);
            return samples.Max() > 0;
        }, TimeSpan.FromSeconds(5));
        // After five seconds of silence this gives no positive peak, which fails the caller's
        // lower bound of 0.05.
        return samples.Max();
    }

    private VideoPlayer Show(byte[] clip, Image? image = null)
    {
        var player = new VideoPlayer(new VideoClip("clip", () => new MemoryStream(clip)), image ?? screen);
        Scenes.Add(new StageObject("Canvas", new StageObject("Video").With(image ?? screen, player)).With(new Canvas()));
        return player;
    }
}
