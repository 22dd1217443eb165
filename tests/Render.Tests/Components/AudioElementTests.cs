/*
 * Plays sounds in a headless game and checks their volume, repeats and fades and what becomes of
 * them when the scene changes. PlayMusic starts a game whose first scene plays the track m by
 * itself; a test then moves time on with Advance or the scene with Click, and looks at App.Audios
 * through Music and Volume. These look the sound up anew at each use, so a test that replaces a
 * sound must keep its own reference to the old one.
 */
using Render.Components;
using Render.Models.Db;
using Stage.Audio;
using Tests.Support.Stories;
using static Tests.Support.Stories.Story;

namespace Render.Tests.Components;

public class AudioElementTests
{
    /// <summary>
    /// Assert.Single makes each read a check as well: it fails when App.Audios holds no KyAudio or
    /// more than one.
    /// </summary>
    private static KyAudio Music => Assert.Single(App.Audios.OfType<KyAudio>());

    private static float Volume => Music.GetGameObject().Require<AudioSource>().Volume;

    /// <summary>
    /// The volume heard is the element's own times the setting of 0.8, held to at most 1: 0.5 gives
    /// 0.4, while 2 would give 1.6 and ends at 1.
    /// </summary>
    [Theory]
    [InlineData("", 0.8f)]
    [InlineData("volume: 0.5,", 0.4f)]
    [InlineData("volume: 2,", 1)]
    public void The_players_setting_scales_the_volume_and_outlasts_fades_and_repeats(string own, float heard)
    {
        using var play = PlayMusic($"{own} repeat: -1, fadeIn: {{ isActive: true, duration: 1000 }}");

        Db.Set("sys.env.music.1", 0.8);
        Music.RefreshVolume();
        // The refresh falls within the fade of 1000 ms and must not jump to full volume. The 2500
        // ms that follow run past the fade and into a repeat of the 1000 ms track.
        Assert.InRange(Volume, 0, heard / 2);
        play.Advance(milliseconds: 2500);

        Assert.Equal(heard, Volume, precision: 3);
    }

    /// <summary>
    /// Here repeat counts the plays themselves, so 3 gives three and not four; with their delays
    /// they fit well within the 5000 ms.
    /// </summary>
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

    [Fact]
    public void A_sound_without_a_volume_reaches_the_mixer_at_the_players_setting()
    {
        using var play = PlayMusic("");
        var output = new float[9600];

        Mixer.Read(output);

        Assert.Equal(0.5f * 0.6f, output[^1], tolerance: 0.01f);
    }

    [Fact]
    public void Music_that_stops_all_music_replaces_the_old_and_still_fades_in_itself()
    {
        var next = Track("next").With("stopTypeList: ['music'], fadeIn: { isActive: true, duration: 400 }");
        using var play = PlayMusic("repeat: -1", next);

        // The new track is itself of the type 'music' that it stops, so it must spare itself.
        // After 600 ms its fade of 400 ms is over.
        play.Click();
        play.Advance(milliseconds: 600);

        Assert.Equal(("next", true, 0.6f), (Music.GetId(), Music.IsSounding, Volume));
    }

    [Fact]
    public void A_sound_takes_the_place_of_an_earlier_one_with_its_id()
    {
        using var play = PlayMusic("repeat: -1", Track("m"));
        var first = Music;

        play.Click();

        Assert.Equal((false, true), (first.IsSounding, Music.IsSounding));
    }

    [Fact]
    public void A_finished_sound_of_an_earlier_scene_lets_go_of_its_file_but_can_be_played_again()
    {
        var replay = Button("again").OnClick(Job("audio").With("action: 'playList', payload: { playList: ['m'] }"));
        using var play = PlayMusic("", replay);
        play.Click();
        play.Advance(milliseconds: 1200);
        // The file is let go, yet the sound is still listed in App.Audios, which is how the
        // playList job can find 'm' again.
        Assert.Null(Music.GetGameObject().Require<AudioSource>().Clip);

        play.Click("again");

        Assert.True(Music.IsSounding);
    }

    private static ElementDraft Track(string id) => Audio("music", id, "m.wav").Set("autoplay", true);

    private static Playthrough PlayMusic(string settings, params ElementDraft[] nextScene) =>
        Game(Scene(Track("m").With(settings)), Scene(nextScene).Staying()).Sound("m.wav", 1000).Play();
}
