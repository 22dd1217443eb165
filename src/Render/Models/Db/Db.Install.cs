using Newtonsoft.Json.Linq;
using Render.Utils;

namespace Render.Models.Db;

public static partial class Db
{
    /// <summary>Gives every table of the schema its starting rows and empties the game log.</summary>
    public static void Install(Dictionary<string, DbSchema>? dbConfig)
    {
        LogLog.Debug("db schema change, initialize game db...");
        schema = dbConfig ?? [];
        foreach (var (name, table) in schema)
        {
            new DataAccessObject(name).Set(RowsOf(GameJson.Write(table?.DefaultValue ?? [])));
        }

        new Sys.GameLog().Set([]);
    }

    /// <summary>Rebuilds the gallery from the game's CG list, keeping what the player has unlocked.</summary>
    public static void InstallCg()
    {
        var gallery = new Sys.Cg();
        var oldRows = gallery.Get().ToLookup(row => row.GetValueOrDefault("uuid").ToText());
        var rows = RowsOf(GameJson.Write(Game.Data.Cg ?? []));
        foreach (var (index, row) in rows.Index())
        {
            row["id"] = new JValue(index + 1).ToText();
            row["unlock"] = Sys.Cg.IsUnlocked(oldRows[row["uuid"].ToText()].FirstOrDefault());
        }

        gallery.Set(rows);
    }

    public static void SetCgUnlock(string? uuid)
    {
        if (!string.IsNullOrEmpty(uuid) && new Sys.Cg().FindOne(new Row { ["uuid"] = uuid }) is { } row)
        {
            row["unlock"] = true;
        }
    }

    /// <summary>Deep copies of the objects of a JSON array.</summary>
    private static List<Row> RowsOf(JToken? table) =>
    [
        .. (table as JArray ?? []).OfType<JObject>()
            .Select(row => row.Properties().ToDictionary(field => field.Name, field => field.Value.DeepClone())),
    ];
}
