namespace Render.Models.Db;

/// <summary>A store of named databases whose writes may go on elsewhere. Each completes as its plain form would.</summary>
public interface IDatabaseAsync
{
    Task<Database?> SelectAsync(string query);

    Task InsertAsync(string query, Database data);

    Task UpdateAsync(string query, Database data);

    Task DeleteAsync(string query);
}
