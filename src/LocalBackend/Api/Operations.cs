namespace LocalBackend.Api;

/// <summary>The root fields about one subject, by their names in the schema.</summary>
internal abstract class Operations
{
    public abstract Dictionary<string, Func<Call, object?>> Table { get; }
}
