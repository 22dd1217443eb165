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

    // Frame n of the generated clip is grey of the level 8n.
    private int ShownFrame => (int)Math.Round(host.PixelAt(Screen.Size / 2).Green / 8.0);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("mp4", "libx264", "aac")]
    [InlineData("webm", "libvpx-vp9", "libopus")]
    public void A_clip_seeks_plays_with_sound_pauses_and_ends(string container, string video, string audio)
    {
        var player = Show(File.ReadAllBytes(Generate(container, video, audio)));
        var ends = 0;
        player.Ended += () => ends++;
        Assert.True(host.Await(player.Prepare()));
        Assert.Equal(0, ShownFrame);

        player.Seek(0.4);
        player.Seek(1.75);
        host.Step(3);
        Assert.Equal(17, ShownFrame);

        player.Play();
        host.Advance(500);
        Assert.Equal(22, ShownFrame);
        Assert.InRange(Loudest(), 0.05f, 0.2f);

        player.Pause();
        host.Advance(2000);
        Assert.Equal((22, 0), (ShownFrame, ends));

        player.Play();
        host.Advance(2000);
        Assert.Equal((29, 1, false), (ShownFrame, ends, player.IsPlaying));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_playlist_that_names_another_file_is_refused_like_any_broken_clip()
    {
        var other = Generate("mp4", "libx264", "aac");
        Assert.All(["not a clip", $"#EXTM3U\n#EXT-X-TARGETDURATION:3\n#EXTINF:3,\n{other}\n#EXT-X-ENDLIST\n"], content =>
        {
            host.ClearLog();
            Assert.False(host.Await(Show(Encoding.UTF8.GetBytes(content), new Image()).Prepare()));
            Assert.Contains("Cannot play the video", Assert.Single(host.Errors));
        });
    }

    private static float Loudest()
    {
        var samples = new float[4096];
        Mixer.Read(samples);
        return samples.Max();
    }

    private VideoPlayer Show(byte[] clip, Image? image = null)
    {
        var player = new VideoPlayer(new VideoClip("clip", () => new MemoryStream(clip)), image ?? screen);
        Scenes.Add(new StageObject("Canvas", new StageObject("Video").With(image ?? screen, player)).With(new Canvas()));
        return player;
    }

    private string Generate(string container, string video, string audio)
    {
        var file = Path.Combine(host.DataFolder, $"clip.{container}");
        using var encoder = Process.Start("ffmpeg",
        [
            "-v", "error", "-nostdin", "-f", "lavfi", "-i", "color=s=64x64:r=10:d=3,format=gbrp,geq=r=8*N:g=8*N:b=8*N",
            "-f", "lavfi", "-i", "sine=d=3", "-pix_fmt", "yuv420p", "-crf", "8", "-c:v", video, "-c:a", audio, file,
        ]);
        encoder.WaitForExit();
        return file;
    }
}
