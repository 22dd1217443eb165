/*
 * Saves and restores the state of a game as rows of the save table. The scene and snapshot are set
 * beforehand and wait in static fields until Save writes them, together with the game's tables and
 * log. Load puts the tables and log back, and leaves the scene, snapshot and sounds to its caller,
 * who finds them in the returned row.
 */
using Newtonsoft.Json.Linq;
using Render.Utils;

namespace Render.Models.Db;

public static partial class Db
{
    public const string BlankSnapshot =
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAQAAAC1HAwCAAAAC0lEQVR42mNk+A8AAQUBAScY42YAAAAASUVORK5CYII=";

    private const string DefaultSlot = "temp";

    private static string? currentSceneUuid;
    private static string? currentSnapshot;
    private static JToken? savedSounds;

    public static string? SetCurrentSceneUuid(string? uuid) => currentSceneUuid = uuid;

    public static string SetCurrentSnapshot(string? url) => currentSnapshot = string.IsNullOrWhiteSpace(url) ? BlankSnapshot : url;

    /// <summary>Writes a slot, in memory only. Without sounds it takes those of the previous save.</summary>
    public static Row Save(string key = DefaultSlot, IEnumerable<Element>? sounds = null)
    {
        // Only null keeps the earlier sounds; an empty list replaces them.
        savedSounds = sounds is null ? savedSounds : GameJson.Write(sounds);
        return new Sys.Save().UpdateOrCreateOne(new Row { ["key"] = key }, new Row
        {
            ["currentSceneUuid"] = currentSceneUuid,
            ["snapshot"] = currentSnapshot,
            ["key"] = key,
            ["app"] = new JObject
            {
                ["db"] = GameJson.Write(LocalDb.Get(GameDatabase)),
                ["game_log"] = GameJson.Write(new Sys.GameLog().Get()),
            },
            ["sounds"] = savedSounds?.DeepClone() ?? JValue.CreateNull(),
        });
    }

    /// <summary>Restores the game's variables and log from a slot, and answers the slot or none.</summary>
    public static Row? Load(string key = DefaultSlot)
    {
        var slot = HasSaveKey(key);
        // Leaves before anything is changed, so a missing or incomplete slot does not disturb the
        // running game.
        if (slot?.GetValueOrDefault("app") is not JObject app)
        {
            return null;
        }

        if (app["db"] is JObject tables)
        {
            // Starting from an empty database drops tables that the slot does not have.
            var database = LocalDb.Set(GameDatabase, []);
            foreach (var table in tables.Properties())
            {
                // The rows are copies, so playing on does not alter the slot.
                database[table.Name] = RowsOf(table.Value);
            }
        }
        else
        {
            LocalDb.Forget(GameDatabase);
        }

        new Sys.GameLog().Set(RowsOf(JSON.JArrayGet(app, "game_log")));
        return slot;
    }

    public static Row? HasSaveKey(string key = DefaultSlot) => new Sys.Save().FindOne(new Row { ["key"] = key });
}
