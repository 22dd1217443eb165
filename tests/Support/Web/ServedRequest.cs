using Newtonsoft.Json.Linq;

namespace Tests.Support.Web;

/// <summary>A request as a <see cref="ScriptedServer"/> received it.</summary>
public sealed record ServedRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers, string Body)
{
    public string? Authorization => Headers.GetValueOrDefault("Authorization");

    public JObject Json => JObject.Parse(Body);

    /// <summary>Whether it is a GraphQL request that names the field.</summary>
    public bool Asks(string field) => Body.Contains($"{{ {field}", StringComparison.Ordinal);
}
