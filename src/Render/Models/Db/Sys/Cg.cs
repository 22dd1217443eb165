using Render.Utils;

namespace Render.Models.Db.Sys;

/// <summary>The CG gallery: one row for each CG scene, with whether the player has unlocked it.</summary>
public sealed class Cg() : DataAccessObject("cg", Db.SystemDatabase)
{
    public override Row UpdateOrCreateOne(Row condition, Row row) => Upsert(condition, row);

    public bool IsUnlock(int id) =>
        Strict.Int(new Env().Settings?.GetValueOrDefault("cg").ToText()) == 1 || IsUnlocked(FindById(id));

    public void Reset() => Set(Get()).ForEach(row => row["unlock"] = false);

    internal static bool IsUnlocked(Row? row) => Strict.Bool(row?.GetValueOrDefault("unlock").ToText());
}
