using System.IO.Compression;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Packer.Games;

/// <summary>Makes packages from a folder that holds a game.json and the sources of its assets.</summary>
internal static class GamePacker
{
    private const string Root = "Assets/AssetBundleResources/";
    private const string Record = "game.json";
    private const string TrialChanges = "trial.json";

    private static readonly JsonDocumentOptions HandWritten =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Writes the package and, when the folder has a trial.json, the trial beside it: x.ab and x-trial.ab.</summary>
    public static void Pack(string sources, string package)
    {
        var game = Read(Path.Combine(sources, Record));
        var trialChanges = Path.Combine(sources, TrialChanges);
        var assets = SourceFiles.In(sources).Where(IsAsset)
            .AsParallel().AsOrdered().Select(source => GameAssets.Make(sources, source)).ToList();
        Write(package, game, assets);
        if (File.Exists(trialChanges))
            Write(Path.ChangeExtension(package, null) + "-trial.ab", TrialOf(game, trialChanges), assets);
    }

    // An author's folder may also hold version control, and the packages made from it earlier.
    private static bool IsAsset(string source) =>
        source is not (Record or TrialChanges)
        && Path.GetExtension(source) != ".ab"
        && !source.Split('/').Any(name => name.StartsWith('.'));

    private static JsonObject Read(string file)
    {
        try
        {
            return JsonNode.Parse(File.ReadAllText(file), documentOptions: HandWritten) as JsonObject
                ?? throw new InvalidDataException($"{file} does not hold a JSON object.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{file}, line {error.LineNumber + 1}: {error.Message}", error);
        }
    }

    /// <summary>The game with the scenes of the changes in place of those of the same uuid.</summary>
    private static JsonObject TrialOf(JsonObject game, string changesFile)
    {
        var trial = game.DeepClone().AsObject();
        var scenes = trial["scenes"]!.AsArray();
        foreach (var replacement in Read(changesFile)["scenes"]!.AsArray())
        {
            var replaced = scenes.FirstOrDefault(scene => JsonNode.DeepEquals(scene!["uuid"], replacement!["uuid"]))
                ?? throw new InvalidDataException($"{changesFile}: the game has no scene {replacement!["uuid"]}.");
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
