using Newtonsoft.Json;
using Stage.Storage;

namespace Storefront.Downloads;

/// <summary>The file that lists the installed packages. It is read afresh for every change and rewritten whole.</summary>
internal sealed class PackageBook(string path)
{
    /// <summary>An unreadable book is set aside, so that it does not fail every later download.</summary>
    public List<DownloadedABData> Read()
    {
        try
        {
            var entries =
                File.Exists(path) ? JsonConvert.DeserializeObject<List<DownloadedABData?>>(File.ReadAllText(path)) : null;
            return [.. entries?.OfType<DownloadedABData>() ?? []];
        }
        catch (Exception failure) when (failure is JsonException || AtomicFile.IsDiskFailure(failure))
        {
            AtomicFile.SetAside(path, failure.Message);
            return [];
        }
    }

    public void Write(IEnumerable<DownloadedABData> entries) => AtomicFile.Write(path, JsonConvert.SerializeObject(entries));

    /// <summary>Replaces the entry of the same ID where it stands, or adds it at the end.</summary>
    public void Put(DownloadedABData entry)
    {
        var entries = Read().ConvertAll(old => old.ID == entry.ID ? entry : old);
        Write(entries.Contains(entry) ? entries : [.. entries, entry]);
    }
}
