/*
 * Lays out a video's controls on a design of 1920 by 1080 and scales the whole frame to the
 * video's real size in Update. Two flags decide what is seen: isVisible for all the controls, and
 * isVideoPaused for which of the play and pause buttons takes the shared place in the middle.
 * Refresh turns the flags into active objects, so a change to either is followed by it, except in
 * OfferReplay. The buttons call the player directly, and Update picks up a player that was started
 * elsewhere.
 */
using System.Globalization;
using System.Numerics;
using Render.ViewObjects;
using SkiaSharp;
using Stage.Drawing;
using Stage.Layout;
using Stage.Objects;
using Stage.Text;
using Stage.Video;

namespace Render.Components.Video;

/// <summary>
/// The progress bar, time and buttons over a video. They act on the player alone, and raise none of the game's events.
/// </summary>
public sealed class VideoControls
{
    private const double JumpSeconds = 5;
    private static readonly Vector2 Design = new(1920, 1080);
    private static readonly Vector2 ButtonSize = new(160);

    private readonly VideoPlayer player;
    private readonly StageObject frame;
    private readonly StageObject play;
    private readonly StageObject pause;
    private readonly StageObject[] others;
    private readonly Image progress =
        new() { Color = new SKColor(0x23, 0x86, 0xF8), FillKind = FillKind.Horizontal, TakesHits = false };
    private readonly Label time = new() { FontSize = 24, Alignment = Alignment.Center, Wrap = false, TakesHits = false };
    private bool isVisible;
    /// <summary>
    /// Chooses the button to show. It is a copy of the player's state, which jobs can change as
    /// well, so Toggle and Update compare it with the player.
    /// </summary>
    private bool isVideoPaused;

    public VideoControls(StageObject video, VideoPlayer player)
    {
        this.player = player;
        frame = video.AddChild(new StageObject("ControlsUI"));
        // Without a size the frame is a single point, the middle of the design, from which the
        // controls are placed and scaled.
        frame.Rect.Size = Vector2.Zero;
        play = AddButton("playBtn", 960, 460, VideoIcon.Play, () => SetPaused(false));
        pause = AddButton("pauseBtn", 960, 460, VideoIcon.Pause, () => SetPaused(true));
        // The bars lie along the foot of the video, inside it, where the time text stands just above them.
        others =
        [
            Add("progressBarBackground", 960, 1076, new(1920, 8),
                new Image { Color = new SKColor(0x33, 0x33, 0x33), TakesHits = false }),
            Add("progressBar", 960, 1076, new(1920, 8), progress),
            Add("timeText", 960, 1060, new(240, 40), time),
            AddJump("rewindBtn", 480, VideoIcon.Rewind, -JumpSeconds),
            AddJump("skipBtn", 1520, VideoIcon.Forward, JumpSeconds),
        ];
        // Both flags are still false, so this hides everything until the first Toggle.
        Refresh();
    }

    public void Toggle()
    {
        (isVisible, isVideoPaused) = (!isVisible, !player.IsPlaying);
        Refresh();
    }

    /// <summary>Shows the play button, even while the other controls are hidden.</summary>
    public void OfferReplay()
    {
        // Refresh would hide the play button again while the controls are hidden, so the two
        // buttons are set directly here. The flag lets Update notice when the player runs again
        // and take the button away.
        isVideoPaused = true;
        (play.Active, pause.Active) = (true, false);
    }

    public void Update(Vector2 videoSize)
    {
        // Each axis has its own scale: a video of 960 by 540 gives 0.5 for both.
        frame.Rect.Scale = videoSize / Design;
        // The length can be 0, which would make the division meaningless; 30 of 120 seconds fills
        // 0.25.
        progress.FillAmount = player.Length > 0 ? (float)(player.Time / player.Length) : 0;
        time.Text = $"{Written(player.Time)} / {Written(player.Length)}";
        // A play job can start the player while the play button is up, and this swaps the buttons
        // to match.
        if (isVideoPaused && player.IsPlaying)
            SetPaused(false);
    }

    /// <summary>
    /// Fractions are cut off, not rounded: 59.9 gives 00:00:59, and 3725 gives 01:02:05.
    /// </summary>
    private static string Written(double seconds) =>
        TimeSpan.FromSeconds(seconds).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// Only the player is paused or started. The element's own play state stays as it was.
    /// </summary>
    private void SetPaused(bool paused)
    {
        isVideoPaused = paused;
        if (paused)
            player.Pause();
        else
            player.Play();
        Refresh();
    }

    private void Refresh()
    {
        (play.Active, pause.Active) = (isVisible && isVideoPaused, isVisible && !isVideoPaused);
        foreach (var control in others)
            control.Active = isVisible;
    }

    /// <summary>Places a control's centre, measured from the top left of the design.</summary>
    private StageObject Add(string name, float left, float top, Vector2 size, Graphic look)
    {
        var control = frame.AddChild(new StageObject(name).With(look));
        // The design counts down from the top, the stage up from the middle: the bar at 960, 1076
        // lands at 0, -536, and with its height of 8 it ends exactly at the foot.
        control.Rect.Pin(new Vector2(0.5f), new Vector2(left - Design.X / 2, Design.Y / 2 - top), size);
        return control;
    }

    private StageObject AddButton(string name, float left, float top, string icon, Action click)
    {
        var button = Add(name, left, top, ButtonSize, new VideoIcon(icon));
        button.Add<PointerButton>().Clicked += click;
        return button;
    }

    private StageObject AddJump(string name, float left, string icon, double seconds)
    {
        var button = AddButton(name, left, 469, icon, () => player.Seek(player.Time + seconds));
        // The sign of the seconds sets both the direction and the caption, so 5 is written "+5"
        // and -5 "-5".
        var text = seconds.ToString("+0;-0", CultureInfo.InvariantCulture);
        var caption = new Label { Text = text, FontSize = 32, Alignment = Alignment.Center, TakesHits = false };
        // The caption takes no hits, so clicks on it reach the button. Of the button's height of
        // 160 it fills 160 - 90 - 20 = 50.
        button.AddChild(new StageObject("Seconds").With(caption)).Rect.Stretch(top: 90, bottom: 20);
        return button;
    }
}
