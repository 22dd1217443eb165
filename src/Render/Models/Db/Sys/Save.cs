using System.Globalization;
using Render.Utils;

namespace Render.Models.Db.Sys;

/// <summary>The save slots, which are known by their key and have no id.</summary>
public sealed class Save() : DataAccessObject("save", Db.SystemDatabase)
{
    public override Row? FindById(int id) =>
        Get().Find(row => row.GetValueOrDefault("key").ToText() == id.ToString(CultureInfo.InvariantCulture));

    public override Row UpdateOrCreateOne(Row condition, Row row)
    {
        var slot = Upsert(condition, row);
        if (!slot.ContainsKey("updated_at"))
        {
            slot["updated_at"] = slot["created_at"];
        }

        return slot;
    }

    public void Clear() => Set([]);
}
