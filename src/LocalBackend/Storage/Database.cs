using Dapper;
using Microsoft.Data.Sqlite;

namespace LocalBackend.Storage;

/// <summary>The SQLite file. One connection serves every request in turn, which is plenty for one machine.</summary>
internal sealed class Database : IDisposable
{
    private static readonly (string Table, string Column, string Definition)[] AddedColumns = [("tokens", "device", "TEXT")];

    private readonly Lock turn = new();
    private readonly SqliteConnection connection;

    public Database(string folder)
    {
        DefaultTypeMap.MatchNamesWithUnderscores = true;
        Directory.CreateDirectory(folder);
        var settings = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "backend.db"), Pooling = false };
        connection = new SqliteConnection(settings.ConnectionString);
        connection.Open();
        connection.Execute(Resources.Read("tables.sql"));
        AddMissingColumns();
    }

    public static string NewUuid() => Guid.NewGuid().ToString();

    public List<T> All<T>(string sql, object? values = null)
    {
        lock (turn)
            return connection.Query<T>(sql, values).AsList();
    }

    public T? First<T>(string sql, object? values = null) => All<T>(sql, values).FirstOrDefault();

    /// <summary>Runs a statement, and tells whether it changed any row.</summary>
    public bool Change(string sql, object? values = null)
    {
        lock (turn)
            return connection.Execute(sql, values) > 0;
    }

    /// <summary>Keeps everything that <paramref name="work"/> changes or, when it throws, nothing. May be nested.</summary>
    public T InTransaction<T>(Func<T> work)
    {
        lock (turn)
        {
            connection.Execute("SAVEPOINT work");
            try
            {
                return work();
            }
            catch
            {
                connection.Execute("ROLLBACK TO work");
                throw;
            }
            finally
            {
                connection.Execute("RELEASE work");
            }
        }
    }

    public void Dispose() => connection.Dispose();

    // A file written before a column was added has its table without it.
    private void AddMissingColumns()
    {
        foreach (var (table, column, definition) in AddedColumns)
        {
            if (connection.ExecuteScalar<int>($"SELECT COUNT(*) FROM pragma_table_info('{table}') WHERE name = '{column}'") == 0)
                connection.Execute($"ALTER TABLE {table} ADD COLUMN {column} {definition}");
        }
    }
}
