using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Render.Utils;
using Stage;
using Stage.Storage;

namespace Render.Models.Db;

/// <summary>The running game's databases: read from their files on first use, then kept in memory until they are saved.</summary>
public sealed class LocalDb : IDatabase, IDatabaseAsync
{
    private static readonly string[] DateFields = ["created_at", "updated_at"];

    private readonly CacheDb cache = new();
    private readonly HashSet<string> unreadableFiles = [];
    private string? baseSavePath;

    static LocalDb() => StageLoop.Resetting += () => Singleton = new LocalDb();

    public static LocalDb Singleton { get; private set; } = new();

    /// <summary>Opens the store of one game.</summary>
    /// <exception cref="InvalidDataException">The uuid, which comes from a download, is not a plain file name.</exception>
    public static void Init(string? uuid)
    {
        if (string.IsNullOrWhiteSpace(uuid) || uuid is "." or ".." || uuid.Any(c => char.IsControl(c) || "/\\:*?\"<>|".Contains(c)))
        {
            throw new InvalidDataException($"The game's uuid \"{uuid}\" is not a plain file name.");
        }

        Singleton = new LocalDb { baseSavePath = Path.Combine(Device.DataFolder, uuid) };
    }

    public static Database Get(string filename) => Singleton.Select(filename);

    /// <inheritdoc cref="Get"/>
    public static Database Load(string filename) => Get(filename);

    /// <summary>Replaces a database in memory only.</summary>
    public static Database Set(string filename, Database value)
    {
        Singleton.cache.Update(filename, value);
        return value;
    }

    /// <inheritdoc cref="Set"/>
    public static void Save(string filename, Database json) => Set(filename, json);

    /// <summary>Drops a database from memory, so that its next use starts from its file.</summary>
    public static void Forget(string filename) => Singleton.cache.Delete(filename);

    /// <summary>Writes a database to its file. A failure is logged, leaves the earlier file whole and answers false.</summary>
    public bool Save(string filename) => Update(filename, Select(filename));

    public Database Select(string query)
    {
        if (cache.Select(query) is not { } database)
        {
            database = Read(query);
            cache.Insert(query, database);
        }

        return database;
    }

    public bool Update(string query, Database data)
    {
        cache.Update(query, data);
        return PathOf(query) is { } path && Write(path, data);
    }

    public void Insert(string query, Database data)
    {
        cache.Update(query, data);
        if (PathOf(query) is { } path && !File.Exists(path))
        {
            Write(path, data);
        }
    }

    public void Delete(string query)
    {
        cache.Delete(query);
        if (PathOf(query) is { } path && File.Exists(path))
        {
            File.Delete(path);
        }
    }

    public void Destroy() => cache.Destroy();

    Database? IDatabase.Select(string query) => Select(query);

    void IDatabase.Update(string query, Database data) => Update(query, data);

    public Task<Database?> SelectAsync(string query) => Task.FromResult<Database?>(Select(query));

    /// <summary>Writes the file on a worker task. The engine itself writes on the main thread.</summary>
    public Task InsertAsync(string query, Database data) => Task.Run(() => Insert(query, data));

    /// <inheritdoc cref="InsertAsync"/>
    public Task UpdateAsync(string query, Database data) => Task.Run(() => Update(query, data));

    public Task DeleteAsync(string query)
    {
        Delete(query);
        return Task.CompletedTask;
    }

    private string? PathOf(string name) => baseSavePath is null ? null : $"{baseSavePath}-{name}";

    private Database Read(string name)
    {
        if (PathOf(name) is not { } path || !File.Exists(path))
        {
            return [];
        }

        try
        {
            var text = File.ReadAllText(path);
            return string.IsNullOrWhiteSpace(text) ? [] : Parse(text);
        }
        catch (Exception failure) when (failure is JsonException || AtomicFile.IsDiskFailure(failure))
        {
            Log.Error($"{failure.Message} query={name}");
            unreadableFiles.Add(path);
            return [];
        }
    }

    private static Database Parse(string text)
    {
        var database = GameJson.Parse<Database>(text);
        if (database.Values.Any(table => table is null || table.Any(row => row is null)))
        {
            throw new JsonSerializationException("A table or a row is null.");
        }

        foreach (var row in database.Values.SelectMany(table => table))
        {
            RestoreDates(row);
        }

        return database;
    }

    // Only the store's own stamps are dates; a game's text that looks like one stays the text it is.
    private static void RestoreDates(Row row)
    {
        foreach (var field in DateFields)
        {
            if (DateTimeOffset.TryParseExact(
                row.GetValueOrDefault(field).ToText(), "yyyy-MM-ddTHH:mm:ss.FFFFFFFK", CultureInfo.InvariantCulture, default, out var date))
            {
                row[field] = date;
            }
        }
    }

    private bool Write(string path, Database data)
    {
        try
        {
            KeepIfUnreadable(path);
            AtomicFile.Write(path, [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(JSON.Stringify(JToken.FromObject(data)))]);
            return true;
        }
        catch (Exception failure) when (AtomicFile.IsDiskFailure(failure))
        {
            Log.Error($"Cannot write {path}: {failure.Message}");
            return false;
        }
    }

    private void KeepIfUnreadable(string path)
    {
        if (unreadableFiles.Contains(path) && File.Exists(path))
        {
            var keptPath = $"{path}.unreadable-{Guid.NewGuid():N}";
            File.Copy(path, keptPath);
            Log.Warning($"{path} could not be read and is kept as {keptPath}");
        }

        unreadableFiles.Remove(path);
    }
}
