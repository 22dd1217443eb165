/*
 * Resolves paths to single fields and reads or writes them. PathParse fills a short path up to
 * four parts, GetDao picks the table, and Get or Set finds the row by its id. The schema gives
 * defaults for fields that a game row lacks, and the type and bounds that Set applies to a new
 * value. Schema, parsed paths and the pending save slot are static and last until Reset.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using Render.Utils;
using Stage;

namespace Render.Models.Db;

/// <summary>The game's variables and the player's own tables, reached by paths of the form database.table.field.id.</summary>
public static partial class Db
{
    public const string GameDatabase = "db";
    public const string SystemDatabase = "sys";

    private static readonly Dictionary<string, PathStruct> CachedPaths = [];
    private static Dictionary<string, DbSchema> schema = [];

    /// <summary>
    /// Runs before the first use of the class, so a reset of the stage loop also clears what is
    /// held here.
    /// </summary>
    static Db() => StageLoop.Resetting += Reset;

    /// <summary>Forgets the schema and the pending save slot, so that nothing of one game reaches the next.</summary>
    public static void Reset()
    {
        CachedPaths.Clear();
        schema = [];
        (currentSceneUuid, currentSnapshot, savedSounds) = (null, null, null);
    }

    /// <summary>The full four-part form of a path, or the empty text when it has more parts.</summary>
    public static string FormatPath(string? path, string separator = ".") =>
        ForeignCharacters().Replace(path ?? "", "").Split(separator) switch
        {
            [var field] => string.Join(separator, GameDatabase, "base", field, "1"),
            [var table, var field] => string.Join(separator, GameDatabase, table, field, "1"),
            [var database, var table, var field] => string.Join(separator, database, table, field, "1"),
            { Length: 4 } parts => string.Join(separator, parts),
            _ => "",
        };

    /// <summary>
    /// The path gold becomes db.base.gold.1, thus id 1 in table base. A path of five parts gives
    /// empty names, for which GetDao finds no table, so Get and Set answer null. Results are kept
    /// by path, as jobs may ask for the same one often.
    /// </summary>
    public static PathStruct PathParse(string? path, string separator = ".")
    {
        if (!CachedPaths.TryGetValue(path ?? "", out var parsed))
        {
            CachedPaths[path ?? ""] = parsed = FormatPath(path, separator).Split(separator) is [var db, var table, var field, var id]
                ? new PathStruct(Strict.Int(id), db, table, field)
                : new PathStruct(0, "", "", "");
        }

        return parsed;
    }

    /// <summary>
    /// The game's database takes any table name, while the system one has only these four; anything
    /// else gives null.
    /// </summary>
    public static DataAccessObject? GetDao(string dbName, string table) => (dbName, table) switch
    {
        (GameDatabase, _) => new DataAccessObject(table),
        (SystemDatabase, "save") => new Sys.Save(),
        (SystemDatabase, "env") => new Sys.Env(),
        (SystemDatabase, "cg") => new Sys.Cg(),
        (SystemDatabase, "game_log") => new Sys.GameLog(),
        _ => null,
    };

    public static JToken? Get(string? path, bool needTranslate = false)
    {
        var place = PathParse(path);
        if (GetDao(place.DbName, place.TableName) is not { } table)
        {
            return null;
        }

        if (place.FieldName.Contains('/'))
        {
            // A path such as items./count gives the number of rows and needs no row of id 1. Other
            // names with a slash are logged and then looked up like ordinary fields.
            if (place.FieldName == "/count")
            {
                return table.Get().Count;
            }

            LogLog.Error("funcName not found!");
        }

        if (table.FindById(place.Id) is not { } row)
        {
            LogLog.Debug($"Db.Get null {path}");
            return null;
        }

        if (!row.TryGetValue(place.FieldName, out var value))
        {
            // The default stands in only when the row exists but lacks the field, and it is not
            // stored by reading. A missing row has already given null above.
            return place.DbName == SystemDatabase ? null : PropertyAt(place)?.DefaultValue;
        }

        return needTranslate && value.Type == JTokenType.String && !string.IsNullOrWhiteSpace(GetLanguage())
            ? I18n.Trans(place.FieldName, TranslationsOf(row), value.ToText())
            : value;
    }

    /// <summary>Writes a value within its field's bounds, and answers what was written or none.</summary>
    public static JToken? Set(string? path, JToken value)
    {
        var place = PathParse(path);
        var isSystem = place.DbName == SystemDatabase;
        var table = GetDao(place.DbName, place.TableName);
        var row = table?.FindById(place.Id);
        // System tables grow on demand: a missing row or field is created here, and the value goes
        // in without bounds.
        if (table is not null && isSystem && row?.ContainsKey(place.FieldName) != true)
        {
            AddSystemField(table, row, place, value);
            return value;
        }

        if (row is null)
        {
            LogLog.Debug($"Db.Set key not exists {path}");
            return null;
        }

        var property = PropertyAt(place) ?? new DbSchemaProperty();
        if (property.DefaultValue is { } defaultValue && !row.ContainsKey(place.FieldName))
        {
            // A clone, so that the row and the schema do not share one token.
            row[place.FieldName] = defaultValue.DeepClone();
        }

        // A game field without a type in the schema is not given the value, and the answer is
        // null.
        return isSystem || !string.IsNullOrWhiteSpace(property.Type) ? row[place.FieldName] = Constrain(value, property) : null;
    }

    /// <summary>
    /// Translates the job's text, fills in the parameters and writes it to the target path. The
    /// answer is the text as built, before Set applies any bounds. A job without a target does
    /// nothing.
    /// </summary>
    public static string? RunJob(Job job, Props? parameter)
    {
        if (string.IsNullOrWhiteSpace(job.To))
        {
            return null;
        }

        var text = TypeString.Stringlize(I18n.Trans("from.from", job.T, job.From.From.ToText()), parameter);
        Set(job.To, text);
        return text;
    }

    /// <summary>
    /// Switches the running locale and also stores it in the settings row of id 1, from which
    /// GetLanguage reads.
    /// </summary>
    public static Row SetLanguage(string? language, string? selectLanguage = "")
    {
        I18n.SetLocale(language);
        var settings = new Row { ["id"] = 1, ["language"] = language, ["selectLanguage"] = selectLanguage };
        return new Sys.Env().UpdateOrCreateOne(new Row { ["id"] = 1 }, settings);
    }

    public static string? GetLanguage() => new Sys.Env().Settings?.GetValueOrDefault("language").ToText();

    // The row carries what it is found by, so the next write to the same path finds it again.
    private static void AddSystemField(DataAccessObject table, Row? row, PathStruct place, JToken value)
    {
        // Saves are found by key and the other tables by id. With no row yet, the path
        // sys.save.snapshot.3 makes one whose key is the text 3.
        var identity = table is Sys.Save
            ? new Row { ["key"] = row?["key"] ?? new JValue(place.Id).ToText() }
            : new Row { ["id"] = row?.GetValueOrDefault("id") ?? place.Id };
        table.UpdateOrCreateOne(identity, new Row(identity) { [place.FieldName] = value });
    }

    private static DbSchemaProperty? PropertyAt(PathStruct place) =>
        schema.GetValueOrDefault(place.TableName)?.Items.Properties?.GetValueOrDefault(place.FieldName);

    private static IEnumerable<I18nConfig> TranslationsOf(Row row) =>
        (row.GetValueOrDefault("t") as JArray ?? []).OfType<JObject>().Select(entry => new I18nConfig(entry));

    /// <summary>
    /// With bounds of 0 and 100, an integer of 150 becomes 100 and -5 becomes 0. With a maximum
    /// length of 5, abcdefg becomes abcde. A negative length sets no limit, and other types pass
    /// unchanged.
    /// </summary>
    private static JToken Constrain(JToken value, DbSchemaProperty property) => property.Type switch
    {
        "integer" => WithinBounds(Number.FromString(value.ToText()), Bound(property.MinimumStr()), Bound(property.MaximumStr())),
        "string" when Bound(property.MaxLengthStr()) is >= 0 and var length && value.ToText().Length > length =>
            value.ToText()[..(int)length],
        _ => value,
    };

    /// <summary>
    /// Null means no bound, which is not the same as a bound of zero.
    /// </summary>
    private static long? Bound(string? text) => string.IsNullOrWhiteSpace(text) ? null : Long.FromString(text);

    /// <summary>
    /// Comparing with a null maximum is false, so a missing one does not limit the number; a
    /// missing minimum is replaced by the number itself.
    /// </summary>
    private static long WithinBounds(long number, long? minimum, long? maximum) =>
        number > maximum ? maximum.Value : Math.Max(number, minimum ?? number);

    /// <summary>
    /// Spaces and most punctuation are dropped from a path before it is split, so "items. gold!" is
    /// read as items.gold. The slash must stay for /count.
    /// </summary>
    [GeneratedRegex(@"[^\w./]")]
    private static partial Regex ForeignCharacters();
}
