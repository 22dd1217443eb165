using Render.Components;
using Render.Models.Db;
using Stage.Audio;
using Tests.Support.Stories;
using static Tests.Support.Stories.Story;

namespace Render.Tests.Components;

public class AudioElementTests
{
    private static KyAudio Music => Assert.Single(App.Audios.OfType<KyAudio>());

    private static float Volume => Music.GetGameObject().Require<AudioSource>().Volume;

    [Theory]
    [InlineData("", 0.8f)]
    [InlineData("volume: 0.5,", 0.4f)]
    [InlineData("volume: 2,", 1)]
    public void The_players_setting_scales_the_volume_and_outlasts_fades_and_repeats(string own, float heard)
    {
        using var play = PlayMusic($"{own} repeat: -1, fadeIn: {{ isActive: true, duration: 1000 }}");

        Db.Set("sys.env.music.1", 0.8);
        Music.RefreshVolume();
        Assert.InRange(Volume, 0, heard / 2);
        play.Advance(milliseconds: 2500);

        Assert.Equal(heard, Volume, precision: 3);
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("repeat: 3, delay: '200ms'", 3)]
    public void A_sound_is_played_as_often_as_it_repeats(string settings, int plays)
    {
        using var play = PlayMusic(settings);
        var ended = 0;
        Music.OnEachComplete = () => ended++;

        play.Advance(milliseconds: 5000);

        Assert.Equal((plays, true), (ended, Music.IsCompleted()));
    }

    [Fact]
    public void Music_plays_on_in_the_next_scene_and_is_gone_once_it_has_faded_out_there()
    {
        using var play = PlayMusic("repeat: -1, fadeOut: { isActive: true, duration: 300 }");
        play.Click();

        Music.Invoke("stop", new());
        play.Advance(milliseconds: 100);
        Assert.True(Music.IsSounding);
        play.Advance(milliseconds: 300);

        Assert.Empty(App.Audios);
    }

    private static Playthrough PlayMusic(string settings) =>
        Game(Scene(Audio("music", "m", "m.wav").Set("autoplay", true).With(settings)), Scene().Staying()).Sound("m.wav", 1000).Play();
}
