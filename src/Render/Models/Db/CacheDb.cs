/*
 * Holds databases in a dictionary and hands out the stored objects themselves, so a change to a
 * selected one needs no update to be seen. The asynchronous methods do their work at once and
 * return finished tasks.
 */
namespace Render.Models.Db;

/// <summary>The databases that are in memory, by name.</summary>
public sealed class CacheDb : IDatabase, IDatabaseAsync
{
    private readonly Dictionary<string, Database> databases = [];

    public Database? Select(string query) => databases.GetValueOrDefault(query);

    /// <summary>
    /// Leaves a database already stored under the name as it is, whereas Update replaces it.
    /// </summary>
    public void Insert(string query, Database data) => databases.TryAdd(query, data);

    public void Update(string query, Database data) => databases[query] = data;

    public void Delete(string query) => databases.Remove(query);

    public void Destroy() => databases.Clear();

    public Task<Database?> SelectAsync(string query) => Task.FromResult(Select(query));

    public Task InsertAsync(string query, Database data)
    {
        Insert(query, data);
        return Task.CompletedTask;
    }

    public Task UpdateAsync(string query, Database data)
    {
        Update(query, data);
        return Task.CompletedTask;
    }

    public Task DeleteAsync(string query)
    {
        Delete(query);
        return Task.CompletedTask;
    }
}
