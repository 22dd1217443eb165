/*
 * Copies one of two sample packages into memory and rewrites its game record with one listing's
 * ids, so that a single sample serves every listing.
 */
using System.IO.Compression;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace LocalBackend.Catalogue;

/// <summary>Every listing delivers the sample game, under a game uuid of its own so that each keeps its own saves.</summary>
internal sealed class GamePackages(string samplesFolder)
{
    private const string GameRecord = "Assets/AssetBundleResources/game.json";

    public byte[] Build(Listing listing, bool isTrial)
    {
        using var package = new MemoryStream();
        using (var sample = File.OpenRead(Path.Combine(samplesFolder, isTrial ? "game-trial.ab" : "game.ab")))
            sample.CopyTo(package);
        // The archive writes its changes into the package only when it is disposed, so this block
        // must end before the bytes are taken.
        using (var archive = new ZipArchive(package, ZipArchiveMode.Update, leaveOpen: true))
        using (var record = archive.GetEntry(GameRecord)!.Open())
        {
            var game = JsonNode.Parse(record)!;
            game["app"]!["uuid"] = StableUuid.Of($"game {listing.Id}");
            var store = game["store"] ??= new JsonObject();
            store["id"] = listing.Id;
            store["uuid"] = listing.Uuid;
            // Parsing left the stream at its end; without this the new record would follow the old
            // one.
            record.SetLength(0);
            JsonSerializer.Serialize(record, game);
        }
        return package.ToArray();
    }
}
