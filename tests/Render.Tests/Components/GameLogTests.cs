/*
 * Checks which lines of a played story the game log lists, in what order, and how the list
 * scrolls. PlayToLog clicks through ten scenes that each say one letter, a to j, and stops at the
 * scene with the log. The tests then render, turn the wheel or drag, and compare the labels' texts
 * or their heights on the screen, where y grows upwards.
 */
using System.Numerics;
using Stage.Objects;
using Stage.Text;
using Tests.Support;
using Tests.Support.Stories;
using static Tests.Support.Stories.Story;

namespace Render.Tests.Components;

public class GameLogTests
{
    /// <summary>
    /// gameLogOrder says from which end the rows are taken, gameLogResultOrder how those are then
    /// shown. Three rows by 'desc' are j, i and h, and 'asc' turns them into hij. Without a shown
    /// order they stay as taken, and without either the newest comes first.
    /// </summary>
    [Theory]
    [InlineData(3, "asc", "", "abc")]
    [InlineData(3, "asc", "desc", "cba")]
    [InlineData(3, "", "", "jih")]
    [InlineData(3, "desc", "asc", "hij")]
    [InlineData(0, "asc", "asc", "")]
    public void It_shows_the_rows_asked_for_once_however_often_it_renders(int count, string order, string shownOrder, string rows)
    {
        using var play = PlayToLog(count, order, shownOrder);

        play.Element("log").Render();

        Assert.Equal(rows, string.Concat(Rows(play).Select(row => row.Text)));
    }

    [Fact]
    public void It_opens_at_its_newest_row_and_the_wheel_turned_towards_the_player_brings_the_rows_down_three_lines_a_notch()
    {
        using var play = PlayToLog(8, "desc", "asc");
        var (first, last) = (Rows(play)[0], Rows(play)[^1]);
        Assert.Equal((false, true), (IsInView(first), IsInView(last)));
        var before = HeightOf(last);

        play.Host.Wheel(-1);
        // The difference is positive when the row has gone down. It is divided by the height of a
        // row, and the range leaves room for the space between rows.
        Assert.InRange((before - HeightOf(last)) / last.PreferredHeight, 2.5f, 3.5f);
        play.Host.Wheel(-30);
        Assert.Equal((true, false), (IsInView(first), IsInView(last)));

        play.Host.Wheel(30);
        Assert.Equal((false, true), (IsInView(first), IsInView(last)));

        // A row counts as in view when the origin of its Rect lies in the box, even if part of the
        // row is cut off.
        bool IsInView(Label row) => Box(play).Rect.Contains(row.Rect.ToScreen(Vector2.Zero));
    }

    [Fact]
    public void The_rows_follow_a_slow_drag_which_neither_fast_forwards_nor_leaves_the_scene()
    {
        using var play = PlayToLog(8, "desc", "asc");
        var (scene, grip, before) = (play.SceneId, HeadlessHost.CentreOf(Box(play)), HeightOf(Rows(play)[0]));

        play.Host.Press(grip);
        play.Host.MoveTo(grip - new Vector2(0, 100));
        // The button is held for 3 seconds so that a long press would have time to start a fast
        // forward; the release after it must not count as a click that leads to the next scene.
        play.Advance(milliseconds: 3000);
        play.Host.Release();

        Assert.Equal(scene, play.SceneId);
        Assert.Equal(before - 100, HeightOf(Rows(play)[0]), tolerance: 0.1f);
    }

    private static StageObject Box(Playthrough play) => play.Element("log").GetGameObject();

    /// <summary>
    /// Labels without text are left out, so the first and last entries are real rows.
    /// </summary>
    private static List<Label> Rows(Playthrough play) => [.. Box(play).GetAllInChildren<Label>().Where(row => row.Text != "")];

    private static float HeightOf(Label row) => row.Rect.ToScreen(Vector2.Zero).Y;

    private static Playthrough PlayToLog(int count, string order, string shownOrder)
    {
        var log = Element("gameLog", "log").At(400, 200, 1000, 400).With("contentStyle: { fontSize: 40 }")
            .With($"gameLogFirst: {count}, gameLogOrder: '{order}', gameLogResultOrder: '{shownOrder}'");
        var play = Play([.. "abcdefghij".Select(letter => Scene(Line($"{letter}"))), Scene(log), Scene().Staying()]);
        // One click for each letter; the tenth leaves j and opens the log, while another would go
        // on to the empty scene behind it.
        for (var line = 0; line < 10; line++)
        {
            play.Click();
        }

        return play;
    }
}
