using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace LocalBackend.Catalogue;

/// <summary>Uuids for catalogue records, the same at every start: save files are named after them.</summary>
internal static class StableUuid
{
    // Every name is made from the stock, so this holds at most a few for each record of it, and a listing reply asks for
    // several of each listing's.
    private static readonly ConcurrentDictionary<string, string> Made = [];

    public static string Of(string name) => Made.GetOrAdd(
        name, name => new Guid(SHA256.HashData(Encoding.UTF8.GetBytes(name)).AsSpan(0, 16)).ToString());
}
