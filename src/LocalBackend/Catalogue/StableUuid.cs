using System.Security.Cryptography;
using System.Text;

namespace LocalBackend.Catalogue;

/// <summary>Uuids for catalogue records, the same at every start: save files are named after them.</summary>
internal static class StableUuid
{
    public static string Of(string name) => new Guid(SHA256.HashData(Encoding.UTF8.GetBytes(name)).AsSpan(0, 16)).ToString();
}
