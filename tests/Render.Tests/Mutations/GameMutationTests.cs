using System.IO.Compression;
using CsCheck;
using Newtonsoft.Json.Linq;
using Tests.Support;
using Tests.Support.Stories;
using Xunit.Abstractions;

namespace Render.Tests.Mutations;

/// <summary>
/// Plays the sample game with its game.json spoilt where it still reads as JSON: values of another kind, members gone,
/// parts of the tree moved elsewhere. Each game is played for a while by random presses. It may refuse to start, with its
/// message, but it may not fail in the middle of a frame. A few games run with the other tests; for more, run it by hand
/// with ORU_GAME_MUTATIONS set to their number, and ORU_GAME_MUTATION_SEED to spoil them otherwise.
/// </summary>
public sealed class GameMutationTests(ITestOutputHelper output) : IDisposable
{
    private const string GameJson = "Assets/AssetBundleResources/game.json";

    private static readonly int Games = int.TryParse(Environment.GetEnvironmentVariable("ORU_GAME_MUTATIONS"), out var asked) ? asked : 12;

    private static readonly JToken[] Replacements =
        [JValue.CreateNull(), -1, 0, 1e300, "", "x", "../../x", true, new JArray(), new JObject(), new JArray(1, "a")];

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("oru-games-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_spoilt_game_is_refused_or_played_without_a_failing_frame()
    {
        var original = JToken.Parse(ReadOriginal());
        var random = new PCG(11, ulong.TryParse(Environment.GetEnvironmentVariable("ORU_GAME_MUTATION_SEED"), out var seed) ? seed : 20261229);
        var spoilings = Gen.Select(Gen.Int[0, 2], Gen.Double[0, 1], Gen.Int[0, Replacements.Length - 1]).Array[1, 6];
        var played = 0;
        for (var game = 0; game < Games; game++)
        {
            var spoilt = original.DeepClone();
            var spoiling = spoilings.Generate(random, null, out _);
            var done = spoiling.Select(step => Spoil(spoilt, step)).ToList();
            var package = Path.Combine(folder.FullName, $"game{game}.ab");
            WritePackage(package, spoilt.ToString());

            var monkey = new Monkey(seed: game);
            var failure = Record.Exception(() => monkey.Play(
                TimeSpan.FromSeconds(30), () => new Playthrough(package) is var play ? (play, play.Host) : default));
            Assert.True(failure is null, $"Game {game}, spoilt by {string.Join("; ", done)}: {failure}");
            played += monkey.Actions > 0 ? 1 : 0;
        }

        output.WriteLine($"{played} of {Games} spoilt games started and were played");
        Assert.True(played > Games / 4, $"Only {played} of {Games} spoilt games started.");
    }

    private static string ReadOriginal()
    {
        using var archive = ZipFile.OpenRead(PackedSamples.Game);
        using var reader = new StreamReader(archive.GetEntry(GameJson)!.Open());
        return reader.ReadToEnd();
    }

    private static void WritePackage(string path, string gameJson)
    {
        File.Copy(PackedSamples.Game, path);
        using var archive = ZipFile.Open(path, ZipArchiveMode.Update);
        archive.GetEntry(GameJson)!.Delete();
        using var writer = new StreamWriter(archive.CreateEntry(GameJson).Open());
        writer.Write(gameJson);
    }

    /// <summary>Changes one node of the tree, chosen by its place in document order, and tells what it did.</summary>
    private static string Spoil(JToken root, (int Kind, double Place, int Replacement) step)
    {
        var nodes = ((JContainer)root).Descendants().Where(node => node.Parent is not JProperty || node is JProperty).ToList();
        var node = nodes[(int)(step.Place * (nodes.Count - 1))];
        var target = node is JProperty property ? property.Value : node;
        switch (step.Kind)
        {
            case 0 when node is JProperty member:
                member.Remove();
                return $"removed {member.Path}";
            case 1 when target.Parent is not null:
                var moved = nodes[(int)((1 - step.Place) * (nodes.Count - 1))];
                var copy = (moved is JProperty movedMember ? movedMember.Value : moved).DeepClone();
                var path = target.Path;
                target.Replace(copy);
                return $"put a copy of {moved.Path} at {path}";
            default:
                if (target.Parent is null)
                {
                    return "nothing";
                }

                var replacedPath = target.Path;
                target.Replace(Replacements[step.Replacement].DeepClone());
                return $"{replacedPath} = {Replacements[step.Replacement].ToString(Newtonsoft.Json.Formatting.None)}";
        }
    }
}
