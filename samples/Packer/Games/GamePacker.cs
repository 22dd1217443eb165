using System.IO.Compression;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Packer.Games;

/// <summary>Packs the sample game twice: whole, and as a trial, in which the scenes of trial.json replace those of the same uuid.</summary>
internal static class GamePacker
{
    private const string Root = "Assets/AssetBundleResources/";
    private const string Record = "game.json";
    private const string TrialChanges = "trial.json";

    public static void Pack(string sources, string output)
    {
        var assets = SourceFiles.In(sources).Except([Record, TrialChanges])
            .AsParallel().AsOrdered().Select(source => GameAssets.Make(sources, source)).ToList();
        var game = Read(Path.Combine(sources, Record));
        Write(Path.Combine(output, "game.ab"), game, assets);
        Write(Path.Combine(output, "game-trial.ab"), TrialOf(game, Path.Combine(sources, TrialChanges)), assets);
    }

    private static JsonObject Read(string file) => JsonNode.Parse(File.ReadAllText(file))!.AsObject();

    private static JsonObject TrialOf(JsonObject game, string changesFile)
    {
        var trial = game.DeepClone().AsObject();
        var scenes = trial["scenes"]!.AsArray();
        foreach (var replacement in Read(changesFile)["scenes"]!.AsArray())
        {
            var replaced = scenes.Single(scene => JsonNode.DeepEquals(scene!["uuid"], replacement!["uuid"]));
            scenes[scenes.IndexOf(replaced)] = replacement!.DeepClone();
        }

        (trial["store"] ??= new JsonObject())["game_pack_type"] = "trial";
        return trial;
    }

    private static void Write(string file, JsonObject game, IEnumerable<(string Name, byte[] Content)> assets)
    {
        var draft = file + ".part";
        using (var archive = new ZipArchive(File.Create(draft), ZipArchiveMode.Create))
        {
            foreach (var (name, content) in assets.Prepend((Record, JsonSerializer.SerializeToUtf8Bytes(game))))
            {
                using var entry = archive.CreateEntry(Root + name).Open();
                entry.Write(content);
            }
        }
        File.Move(draft, file, overwrite: true);
    }
}
