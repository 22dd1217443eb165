/*
 * Keeps the story log near 100 rows: once the table holds that many, its front row goes before
 * each insert.
 */
namespace Render.Models.Db.Sys;

/// <summary>The most recent lines of the story.</summary>
public sealed class GameLog() : DataAccessObject("game_log", Db.SystemDatabase)
{
    private const int MaxRows = 100;

    public override Row InsertOne(Row row)
    {
        if (Get() is { Count: >= MaxRows } rows)
        {
            rows.RemoveAt(0);
        }

        return base.InsertOne(row);
    }
}
