namespace Render.Models.Db;

/// <summary>A parsed database path.</summary>
public readonly record struct PathStruct(int Id, string DbName, string TableName, string FieldName);
