/*
 * Opens the packed full game and the trial, reads game.json from each and follows its names with
 * JSON paths. Files must be in the package, the scenes, plugins, packs and elements that are named
 * must be declared, and lines of text need a Chinese translation.
 */
using Newtonsoft.Json.Linq;
using Render.Models;
using Stage.Packages;
using Tests.Support;

namespace Render.Tests.Samples;

/// <summary>Proof-reads the sample game: a slip in a branch that nobody happens to play would otherwise go unseen.</summary>
public sealed class SamplePackageTests
{
    private const string Folder = "Assets/AssetBundleResources/";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Everything_that_the_game_names_exists_and_every_line_is_translated(bool trial)
    {
        using var package = Package.Open(trial ? PackedSamples.Trial : PackedSamples.Game)!;
        var text = package.ReadText(Folder + "game.json")!;
        Assert.NotNull(GameJson.Parse<Root>(text));
        var game = JObject.Parse(text);
        List<string> Values(string path) => [.. game.SelectTokens(path).Select(token => token.ToString())];

        // Addresses of spine elements are left out of the file check, as are those that start with
        // "$" or "=", which are filled in only while the game runs.
        var assets = Values("$..url").Concat(Values("$..files[*].path")).Except(Values("$..[?(@.type == 'spine')].url"));
        Assert.All(
            assets.Where(url => url[0] is not ('$' or '=')),
            url => Assert.True(package.Has(Folder + url.TrimStart('/')), url));

        var targets = Values("$..[?(@.type == 'scene')]..to")
            .Concat(Values("scenes[*].parent_uuid")).Concat(Values("cg[*].uuid"));
        // Except leaves the names that no scene declares, so an empty rest means that each target
        // exists.
        Assert.Empty(targets.Except(Values("scenes[*].uuid")));
        Assert.Empty(Values("$..[?(@.type == 'plugin')].to").Except(Values("plugins[*].id")));
        Assert.Empty(Values("$..[?(@.type == 'pack')].key").Except(Values("app.packs[*]._cid")));
        // Elements are looked up within their own scene or plugin; one of the same name elsewhere
        // does not count.
        Assert.All(game["scenes"]!.Concat(game["plugins"]!), scene => Assert.Empty(
            scene.SelectTokens("$..element").Values<string>().Except(scene.SelectTokens("elements[*]._cid").Values<string>())));

        var lines = game.SelectTokens("scenes[*].elements[?(@.text)]").Where(element => (string?)element["text"] != "").ToList();
        // Without this check, a path that finds no lines would let the next assertion pass on an
        // empty list.
        Assert.NotEmpty(lines);
        Assert.All(lines, line => Assert.NotNull(line.SelectToken("t[?(@.lang == 'zh-TW')].value")));
    }
}
