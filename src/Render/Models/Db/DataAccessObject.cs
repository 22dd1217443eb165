using Newtonsoft.Json.Linq;
using Render.Utils;
using Stage;

namespace Render.Models.Db;

/// <summary>Access to the rows of one table.</summary>
public class DataAccessObject(string tableName = "base", string dbName = Db.GameDatabase)
{
    protected static DateTimeOffset Now => Clock.UtcNow.ToLocalTime();

    public static int IdOf(Row row) => Strict.Int(row.GetValueOrDefault("id").ToText());

    /// <summary>The first row that holds every condition's value, of the same JSON kind. No conditions match no row.</summary>
    public static Row? Find(List<Row> rows, Row conditions) => conditions.Count == 0
        ? null
        : rows.Find(row => conditions.All(wanted => row.TryGetValue(wanted.Key, out var value) && AreSame(value, wanted.Value)));

    /// <summary>The table itself, or an empty list that is not stored when there is no such table.</summary>
    public List<Row> Get() => LocalDb.Get(dbName).GetValueOrDefault(tableName) ?? [];

    public List<Row> Set(List<Row> value) => LocalDb.Get(dbName)[tableName] = value;

    public virtual Row? FindById(int id) => Get().Find(row => IdOf(row) == id);

    /// <summary>Checks a row before it is stored. The tables take any row, as games have always stored what they liked.</summary>
    public virtual void Validator(Row row)
    {
    }

    public Row? FindOne(Row conditions) => Find(Get(), conditions);

    public virtual Row InsertOne(Row row)
    {
        row["id"] = Get().Select(IdOf).Append(0).Max() + 1;
        row["updated_at"] = row["created_at"] = Now;
        return Append(row);
    }

    public Row? UpdateOne(Row conditions, Row row)
    {
        var match = Find(Set(Get()), conditions);
        if (match is not null)
        {
            CopyFields(row, match);
        }

        return match;
    }

    public Row? DeleteOne(Row conditions)
    {
        var match = FindOne(conditions);
        if (match is not null)
        {
            Get().Remove(match);
        }

        return match;
    }

    public virtual Row? UpdateOrCreateOne(Row condition, Row row)
    {
        LogLog.Error("Internal Error: Please override this method");
        return null;
    }

    protected static void CopyFields(Row from, Row to)
    {
        foreach (var (field, value) in from)
        {
            to[field] = value;
        }
    }

    /// <summary>Updates and stamps the matching row, or appends the given one with its date of creation.</summary>
    protected Row Upsert(Row condition, Row row)
    {
        if (FindOne(condition) is { } match)
        {
            CopyFields(row, match);
            match["updated_at"] = Now;
            return match;
        }

        row["created_at"] = Now;
        return Append(row);
    }

    private static bool AreSame(JToken a, JToken b) =>
        ReferenceEquals(a, b) || (a is JValue && a.Type == b.Type && JToken.DeepEquals(a, b));

    private Row Append(Row row)
    {
        Set(Get()).Add(row);
        return row;
    }
}
