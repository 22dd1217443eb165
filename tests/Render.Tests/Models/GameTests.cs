/*
 * Checks how scenes are ordered and found, how jobs and conditions are chosen, and how overlays
 * and translations are looked up. Each test parses loosely written JSON with GameJson.Parse and
 * calls Game, Scene or I18n directly. Game.Data and the I18n settings are static and outlive a
 * call, so a test sets up what it reads before checking it.
 */
using Props = System.Collections.Generic.Dictionary<string, Newtonsoft.Json.Linq.JToken>;
using Render.Models;
using Render.Utils;
using Tests.Support;

namespace Render.Tests.Models;

public class GameTests
{
    /// <summary>
    /// Order comes from seq among the children of one parent. A and twin tie at 0, X and Y are
    /// branches of O, and P and Q name each other as parent.
    /// </summary>
    private const string Tree = """
        { scenes: [
          { uuid: 'A', seq: 0 }, { uuid: 'twin', seq: 0 },
          { uuid: 'F', seq: 1, type: 'folder' }, { uuid: 'C', seq: 0, parent_uuid: 'F' },
          { uuid: 'empty', seq: 2, type: 'folder' },
          { uuid: 'O', seq: 3, type: 'options' },
          { uuid: 'X', seq: 0, parent_uuid: 'O', type: 'folder' }, { uuid: 'x1', seq: 0, parent_uuid: 'X' },
          { uuid: 'Y', seq: 1, parent_uuid: 'O', type: 'folder' }, { uuid: 'y1', seq: 0, parent_uuid: 'Y' },
          { uuid: 'B', seq: 4 },
          { uuid: 'P', seq: 0, parent_uuid: 'Q' }, { uuid: 'Q', seq: 0, parent_uuid: 'P' } ] }
        """;

    /// <summary>
    /// From A, twin is passed over because its seq is equal, and F is entered to reach C. From C
    /// the empty folder is skipped and O itself is returned. From x1 the walk leaves O without
    /// playing Y.
    /// </summary>
    [Theory]
    [InlineData("A", "C")]
    [InlineData("C", "O")]
    [InlineData("x1", "B")]
    [InlineData("B", null)]
    [InlineData("nowhere", "A")]
    public void Play_order_enters_folders_and_leaves_a_block_after_one_branch(string from, string? next)
    {
        var game = new Game(GameJson.Parse<Root>(Tree));
        // Seq -1 without a parent sorts before the whole top level, so the search yields A.
        var scene = from == "nowhere" ? new Game.Scene { Seq = -1 } : game.FindSceneByUuid(from);
        // The end of the game is a scene with a null Uuid, not a null reference.
        Assert.Equal(next, game.NextScene(scene).Uuid);
    }

    [Fact]
    public void A_cycle_is_logged_and_does_not_hang()
    {
        using var host = new HeadlessHost();
        var game = new Game(GameJson.Parse<Root>(Tree));

        Assert.Null(game.NextScene(game.FindSceneByUuid("P")).Uuid);
        // Checked before the containment calls below, so the single error comes from NextScene.
        Assert.Contains("cycle", Assert.Single(host.Errors));
        Assert.False(game.CheckSceneInScene(game.FindSceneByUuid("P"), game.FindSceneByUuid("A")));
        Assert.True(game.CheckSceneInScene(game.FindSceneByUuid("O"), game.FindSceneByUuid("y1")));
    }

    [Fact]
    public void Entries_of_a_job_list_that_are_no_jobs_are_left_out_at_every_depth()
    {
        var record = GameJson.Parse<Game.Scene>("{ type: 'default', mounted: ['', null, { type: 'if', jobs: [null, { type: 'sys' }] }] }");
        Assert.Equal("sys", Assert.Single(Assert.Single(record.Mounted!).Jobs!).Type);
    }

    /// <summary>
    /// A blank type is no way to continue, so the second row keeps its entry and gains one. A scene
    /// job under updated does count, and 'Default' gets nothing because case matters.
    /// </summary>
    [Theory]
    [InlineData("{ type: 'default', mounted: [] }", 1)]
    [InlineData("{ type: 'default', mounted: [{ for: 'default', type: '' }] }", 2)]
    [InlineData("{ type: 'default', updated: [{ for: 'default', type: 'scene' }], mounted: [] }", 0)]
    [InlineData("{ type: 'Default', mounted: [] }", 0)]
    public void A_scene_without_a_way_to_continue_gets_one_click_job(string json, int mountedJobs)
    {
        var record = GameJson.Parse<Game.Scene>(json);
        // Wrapping one record repeatedly must not pile up click jobs, so a first wrapper is made
        // before counting.
        _ = new Scene(record);
        Assert.Equal(mountedJobs, new Scene(record).Mounted!.Count);
        Assert.All(new Scene(record).Mounted!.Where(job => job.Type == "scene"), job => Assert.Equal("click", job.EventName));
    }

    [Fact]
    public void Overlays_are_found_by_id_and_replaced_or_added()
    {
        using var host = new HeadlessHost();
        var game = new Game(GameJson.Parse<Root>("{ plugins: [{ id: 'menu', uuid: 'u1' }] }"));
        // The lookup goes by id despite its name: 'menu' finds the record, while 'u1' yields an
        // empty one instead of null.
        Assert.Equal("u1", game.FindPluginByUuid("menu").Uuid);
        Assert.Equal("menu", new Plugin(game.FindPluginByUuid("menu")).Uuid);
        Assert.Null(game.FindPluginByUuid("u1").Id);

        game.AddPlugin("menu", new Game.Scene { Id = "menu", Uuid = "u2" });
        game.AddPlugin("advertisement", new Game.Scene { Id = "advertisement" });
        Assert.Equal(["u2", null], Game.Data.Plugins!.Select(plugin => plugin.Uuid));

        game.Destroy();
        Assert.Null(Game.Data.Plugins);
        // A Root without plugins has no list, so AddPlugin must create it.
        new Game(new Root()).AddPlugin("advertisement", new Game.Scene { Id = "advertisement" });
        Assert.Single(Game.Data.Plugins!);
    }

    [Theory]
    [InlineData("en", "hello", "game")]
    [InlineData("en", "empty", "local")]
    [InlineData("en", "", "default")]
    [InlineData("", "hello", "default")]
    [InlineData("de", "hello", "default")]
    [InlineData("en", "only-local", "local")]
    public void A_translation_comes_from_the_game_then_from_the_local_list(string locale, string key, string expected)
    {
        using var host = new HeadlessHost();
        I18n.SetConfig(GameJson.Parse<List<I18nConfig>>(
            "[{ key: 'hello', lang: 'en', value: 'game' }, { key: 'empty', lang: 'en', value: '' }]"));
        I18n.SetLocale(locale);
        var local = GameJson.Parse<List<I18nConfig>>(
            """
            [{ key: 'hello', lang: 'en', value: 'local' }, { key: 'empty', lang: 'en', value: 'local' },
             { key: 'only-local', lang: 'en', value: 'local' }]
            """);

        Assert.Equal(expected, I18n.Trans(key, local, "default"));
        // Without a local list the default wins even for en and hello, which the game's list
        // holds.
        Assert.Equal("default", I18n.Trans(key, null, "default"));
        I18n.Destroy();
        Assert.Equal("default", I18n.Trans(key, local, "default"));
    }

    /// <summary>
    /// A leading = on the left side makes the comparison numeric; without it '10' &gt;= 9 is false.
    /// With x as 12, '$${x}' becomes the text 12: it equals the number 12 under = and !=, but in a
    /// list text and number stay apart, so it is not in [12]. List entries are expanded too, a
    /// leading # does not prevent a match, and an unknown operator is false.
    /// </summary>
    [Theory]
    [InlineData("'=10'", ">=", "9", true)]
    [InlineData("'10'", ">=", "9", false)]
    [InlineData("'hero'", "in", "['#hero', 'villain']", true)]
    [InlineData("'=3.7'", "in", "[3]", true)]
    [InlineData("'=3.7'", "notIn", "['3']", true)]
    [InlineData("'=${x}'", ">=", "10", true)]
    [InlineData("'=${x}'", "<", "'$${x}'", false)]
    [InlineData("'=${x}'", "in", "[12.0]", true)]
    [InlineData("'=2.5'", "in", "[2.5]", true)]
    [InlineData("'$${x}'", "=", "'12'", true)]
    [InlineData("'$${x}'", "!=", "12", false)]
    [InlineData("'$${x}'", "in", "[12]", false)]
    [InlineData("'$${x}'", "notIn", "['$${x}']", false)]
    [InlineData("'a'", ">", "'b'", false)]
    [InlineData("'=1'", "like", "1", false)]
    public void A_condition_is_numeric_only_with_an_equals_sign(string a, string op, string b, bool holds) =>
        Assert.Equal(holds, Scene.ConditionObjParse(JSON.Parse(a), JSON.Parse(b), op, new Props { ["x"] = 12 }));

    [Fact]
    public void An_empty_list_of_branches_is_skipped_for_jobs_but_not_for_scenes()
    {
        var jobs = GameJson.Parse<List<Job>>("[{ ifs: [], else: { to: 'else' } }, { ifs: [{ type: 'oneOf', jobs: [{ name: 'j' }] }] }]");
        // For scenes the empty ifs counts as no branch matching, so else supplies the target. For
        // jobs that entry is passed over, and the next one's branch holds although it has no
        // conditions.
        Assert.Equal("else", Scene.RunSceneIfJobs(jobs, null));
        Assert.Equal("j", Assert.Single(Scene.RunIfJobs(jobs, null)!).Name);
        Assert.Null(Scene.RunIfJobs([], null));
        Assert.Null(Scene.RunSceneIfJobs([new Job()], null));
    }

    [Theory]
    [InlineData("oneOf", "to-first")]
    [InlineData("allOf", "to-second")]
    public void One_branch_needs_one_condition_and_any_other_needs_all(string type, string target)
    {
        // In the first branch 1 = 1 holds and 1 = 2 does not, which is enough for oneOf but not
        // for allOf. The second branch has no type, and its only condition holds.
        var jobs = GameJson.Parse<List<Job>>($$"""
            [{ ifs: [
              { type: '{{type}}', to: 'to-first', conds: [
                { a: { from: '=1' }, op: '=', b: { from: 1 } }, { a: { from: '=1' }, op: '=', b: { from: 2 } }] },
              { to: 'to-second', conds: [{ a: { from: 'x' }, op: '=', b: { from: 'x' } }] }],
              else: { to: 'else' } }]
            """);
        Assert.Equal(target, Scene.RunSceneIfJobs(jobs, null));
        // A condition without its b side is an error, not a false result.
        Assert.Throws<InvalidDataException>(() => Scene.RunSceneIfJobs(
            GameJson.Parse<List<Job>>("[{ ifs: [{ conds: [{ a: { from: 1 }, op: '=' }] }] }]"), null));
    }
}
