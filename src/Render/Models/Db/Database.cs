namespace Render.Models.Db;

/// <summary>The tables of one database, by name.</summary>
public sealed class Database : Dictionary<string, List<Row>>;
