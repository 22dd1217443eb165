using Render.Models;
using Render.Utils;
using Tests.Support;

namespace Render.Tests.Models;

public class GameTests
{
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

    [Theory]
    [InlineData("A", "C")]
    [InlineData("C", "O")]
    [InlineData("x1", "B")]
    [InlineData("B", null)]
    public void Play_order_enters_folders_and_leaves_a_block_after_one_branch(string from, string? next)
    {
        var game = new Game(GameJson.Parse<Root>(Tree));
        Assert.Equal(next, game.NextScene(game.FindSceneByUuid(from)).Uuid);
    }

    [Fact]
    public void A_cycle_is_logged_and_does_not_hang()
    {
        using var host = new HeadlessHost();
        var game = new Game(GameJson.Parse<Root>(Tree));

        Assert.Null(game.NextScene(game.FindSceneByUuid("P")).Uuid);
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

    [Fact]
    public void A_scene_without_a_way_to_continue_gets_one_click_job()
    {
        var record = GameJson.Parse<Game.Scene>("{ type: 'default', mounted: [] }");
        _ = new Scene(record);
        Assert.Equal("click", Assert.Single(new Scene(record).Mounted!).EventName);
    }

    [Theory]
    [InlineData("'=10'", ">=", "9", true)]
    [InlineData("'10'", ">=", "9", false)]
    [InlineData("'hero'", "in", "['#hero', 'villain']", true)]
    [InlineData("'=3.7'", "in", "[3]", true)]
    [InlineData("'=3.7'", "notIn", "['3']", true)]
    public void A_condition_is_numeric_only_with_an_equals_sign(string a, string op, string b, bool holds) =>
        Assert.Equal(holds, Scene.ConditionObjParse(JSON.Parse(a), JSON.Parse(b), op, null));

    [Fact]
    public void An_empty_list_of_branches_is_skipped_for_jobs_but_not_for_scenes()
    {
        var jobs = GameJson.Parse<List<Job>>("[{ ifs: [], else: { to: 'else' } }, { ifs: [{ type: 'oneOf', jobs: [{ name: 'j' }] }] }]");
        Assert.Equal("else", Scene.RunSceneIfJobs(jobs, null));
        Assert.Equal("j", Assert.Single(Scene.RunIfJobs(jobs, null)!).Name);
    }
}
