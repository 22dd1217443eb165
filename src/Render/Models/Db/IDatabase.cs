namespace Render.Models.Db;

/// <summary>A store of named databases.</summary>
public interface IDatabase
{
    /// <returns>The database of that name, or none.</returns>
    Database? Select(string query);

    void Insert(string query, Database data);

    void Update(string query, Database data);

    void Delete(string query);

    void Destroy();
}
