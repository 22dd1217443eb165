/*
 * Checks jobs that run when a variable or the language changes. Each test puts jobs under a
 * scene's watch list, causes changes through timed writes, a click or other watches, and then
 * compares shown texts and stored values.
 */
using Tests.Support.Stories;
using static Tests.Support.Stories.Story;

namespace Render.Tests.Scenes;

public class WatchTests
{
    [Fact]
    public void A_watch_job_runs_when_a_path_that_it_mentions_changes_however_the_path_is_written()
    {
        // The condition names one variable in two spellings, and the write below uses a third. One
        // change must run the job once, so runs goes from 0 to 1, not 2.
        var twice = Job("if").Set("_cid", "w").When("=${coins}+${db.base.coins.1}", ">", 0, Write("runs", "=${runs}+1"));
        // The last watch is a bare write that only reads coins in its value. Had it run, runs
        // would end at 5 or 6 instead of 1.
        var scene = Scene(Line("Empty"))
            .Jobs("watch", Change(LineId, "text: '${coins} coins'"), twice, Write("runs", "=${coins}"))
            .Mounted(Write("other", "1").After(100), Write("base.coins", "5").After(300));
        using var play = Game(scene).Variable("coins", 1).Variable("other", 0).Variable("runs", 0).Play();
        // By 200 ms only the write to other has happened, which no watch mentions. Coins changes
        // at 300 ms, within the next advance.
        play.Advance(200);
        Assert.Equal(("Empty", "0"), (play.ShownText, play.Read("runs")));

        play.Advance(200);
        Assert.Equal(("5 coins", "1"), (play.ShownText, play.Read("runs")));
    }

    [Fact]
    public void Watches_that_fire_each_other_without_end_leave_the_game_playable()
    {
        // Each echo writes the other's variable twice, so every round could set off more work than
        // the last.
        static JobDraft Echo(string heard, string said) =>
            Job("if").When("=${" + heard + "}", ">", 0, Write(said, "=${" + heard + "}+1"), Write(said, "=${" + heard + "}+1"));
        var scene = Scene().Jobs("watch", Echo("ping", "pong"), Echo("pong", "ping")).Mounted(Write("ping", "1"));
        using var play = Game(scene, Scene(Line("Quiet"))).Variable("ping", 0).Variable("pong", 0).Play();
        // Ping must have moved on after the click, which shows the echoes were still running while
        // the story went to its next scene.
        var earlier = play.Read("ping");
        play.Click();

        Assert.NotEqual(earlier, play.Read("ping"));
        Assert.Equal("Quiet", play.ShownText);
        Assert.Empty(play.Errors);
    }

    [Fact]
    public void A_language_change_translates_records_and_what_jobs_put_in_their_place()
    {
        // Three ways to a translated text: the record's own translation, one carried by a change
        // nested in a condition, and a watch on the chosen language's code.
        var scene = Scene(
                Line("Hello").Translated("zh-TW", "text", "你好"),
                Text("changed", "Old"),
                Text("chosen", ""),
                Button("switch").OnClick(Command("language", "code: 'zh-TW'")))
            .Jobs("before_mount", Job("if").When("a", "=", "a", Change("changed", "text: 'New'").Translated("zh-TW", "payload.text", "新")))
            .Jobs("watch", Change("chosen", "text: '${sys.env.selectLanguage.1}'"));
        using var play = Play(scene);
        Assert.Equal(("Hello", "New"), (play.ShownText, play.TextOf("changed")));

        play.Click("switch");
        Assert.Equal(("你好", "新", "zh-TW"), (play.ShownText, play.TextOf("changed"), play.TextOf("chosen")));
    }
}
