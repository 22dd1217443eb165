using System.IO.Compression;
using System.Text;
using Newtonsoft.Json.Linq;
using SkiaSharp;

namespace Tests.Support.Stories;

/// <summary>A whole game with its assets, which is packed and played like any other.</summary>
public sealed class GameDraft : Draft<GameDraft>
{
    public const string Uuid = "test-game";

    private const string AssetFolder = "Assets/AssetBundleResources/";

    private readonly Dictionary<string, byte[]> assets = [];

    internal GameDraft(SceneDraft[] scenes)
    {
        With($"app: {{ uuid: '{Uuid}', name: 'Test game', default_lang: 'en-US', meta: {{ t: [] }} }}, store: {{ id: 7 }}");
        With("scenes: [], plugins: [], cg: [], components: [], db: { base: { default: [{ id: 1 }] } }");

        // The player opens this overlay on the first scene until a language has been chosen.
        Overlay("language", Story.Scene().Staying().Jobs("before_create", Story.Close("language")));
        AddScenes(scenes, parent: null);
    }

    /// <summary>Declares a variable, which templates read as <c>${name}</c>.</summary>
    public GameDraft Variable(string name, JToken start)
    {
        Json["db"]!["base"]!["default"]![0]![name] = start;
        return Set($"db.base.items.properties.{name}.type", start.Type == JTokenType.Integer ? "integer" : "string");
    }

    /// <summary>Adds an overlay, or replaces the one of that id.</summary>
    public GameDraft Overlay(string id, SceneDraft overlay)
    {
        Json["plugins"]!.FirstOrDefault(plugin => (string?)plugin["id"] == id)?.Remove();
        return Add("plugins", overlay.Set("id", id).Json);
    }

    /// <param name="id">The key that pack jobs name.</param>
    /// <param name="props">The members of its declared props, as for <see cref="Draft{TSelf}.With"/>.</param>
    /// <param name="jobs">What the pack does.</param>
    public GameDraft Pack(string id, string props, params JobDraft[] jobs) =>
        Add("app.packs", Story.Job("jobs").Set("_cid", id).With($"props: {{{props}}}").Add("jobs", jobs).Json);

    /// <summary>Adds an entry to the CG gallery: a folder of scenes outside the play order.</summary>
    public GameDraft Cg(string uuid, params SceneDraft[] scenes)
    {
        var folder = Story.Scene().Named(uuid).OfType("folder").Set("seq", -10).Json;
        Add("cg", folder).Add("scenes", folder);
        AddScenes(scenes, parent: uuid);
        return this;
    }

    public GameDraft Asset(string path, byte[] content)
    {
        assets[path] = content;
        return this;
    }

    /// <summary>Adds a picture of one colour.</summary>
    public GameDraft Picture(string path, SKColor color, int width = 16, int height = 16)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(color);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return Asset(path, png.ToArray());
    }

    /// <summary>Adds a WAV sound whose every sample is half of full scale, so that what is heard shows the volume.</summary>
    public GameDraft Sound(string path, int milliseconds)
    {
        const int SamplesPerSecond = 8000;
        var samples = SamplesPerSecond * milliseconds / 1000;
        using var wav = new MemoryStream();
        using var writer = new BinaryWriter(wav);
        writer.Write("RIFF"u8);
        writer.Write(36 + (samples * 2));
        writer.Write("WAVEfmt \x10\0\0\0\x01\0\x01\0"u8);
        writer.Write(SamplesPerSecond);
        writer.Write(SamplesPerSecond * 2);
        writer.Write("\x02\0\x10\0data"u8);
        writer.Write(samples * 2);
        for (var sample = 0; sample < samples; sample++)
        {
            writer.Write((short)(short.MaxValue / 2));
        }

        return Asset(path, wav.ToArray());
    }

    /// <param name="dataFolder">A folder that outlives the playthrough, for a test that starts the game again.</param>
    /// <param name="settings">The player's platform and back end, for a test that needs them.</param>
    public Playthrough Play(string? dataFolder = null, Render.PlayerSettings? settings = null) =>
        new(this, dataFolder, settings ?? new());

    /// <summary>Starts the game as a store does whose interface speaks <paramref name="language"/>.</summary>
    public Playthrough PlayFromStore(string language, string? dataFolder = null) =>
        new(this, dataFolder, new() { IsInsideStorefront = true }, language);

    /// <summary>Packs the game into the running stage's data folder.</summary>
    /// <returns>The package's path.</returns>
    public string PackInDataFolder(string name = "game.ab")
    {
        var file = Path.Combine(Stage.Device.DataFolder, name);
        WritePackage(file);
        return file;
    }

    public void WritePackage(string file)
    {
        using var archive = new ZipArchive(File.Create(file), ZipArchiveMode.Create);
        foreach (var (path, content) in assets.Append(new("game.json", Encoding.UTF8.GetBytes(Json.ToString()))))
        {
            using var entry = archive.CreateEntry(AssetFolder + path, CompressionLevel.NoCompression).Open();
            entry.Write(content);
        }
    }

    private void AddScenes(SceneDraft[] scenes, string? parent)
    {
        foreach (var (place, scene) in scenes.Index())
        {
            scene.Named((string?)scene.Json["uuid"] ?? $"{parent}scene{place + 1}").Set("seq", place).Set("parent_uuid", parent);
        }

        Add("scenes", scenes);
    }
}
