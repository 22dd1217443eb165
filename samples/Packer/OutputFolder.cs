using System.Security.Cryptography;
using System.Text;

namespace Packer;

/// <summary>The folder of packed samples. One packer works in it at a time, and packs only what has changed.</summary>
internal sealed class OutputFolder(string path) : IDisposable
{
    private readonly FileStream turn = WaitForTurn(Directory.CreateDirectory(path).FullName);

    /// <summary>
    /// Calls <paramref name="pack"/> with the sources and this folder, unless it has packed these very sources before in the
    /// same <paramref name="variant"/>.
    /// </summary>
    public void Refresh(string name, string sources, Action<string, string> pack, string variant = "")
    {
        var stamp = Path.Combine(path, $".{name}.stamp");
        var fingerprint = $"{Fingerprint(sources)}{variant}";
        if (File.Exists(stamp) && File.ReadAllText(stamp) == fingerprint)
            return;
        Console.WriteLine($"Packing the sample {name}");
        File.Delete(stamp);
        pack(sources, path);
        File.WriteAllText(stamp, fingerprint);
    }

    public void Dispose() => turn.Dispose();

    private static string Fingerprint(string sources)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(typeof(OutputFolder).Module.ModuleVersionId.ToByteArray());
        foreach (var name in SourceFiles.In(sources))
        {
            hash.AppendData(Encoding.UTF8.GetBytes(name));
            hash.AppendData(File.ReadAllBytes(Path.Combine(sources, name)));
        }
        return Convert.ToHexString(hash.GetHashAndReset());
    }

    private static FileStream WaitForTurn(string folder)
    {
        var deadline = DateTime.UtcNow.AddMinutes(5);
        while (true)
        {
            try
            {
                return File.Open(Path.Combine(folder, ".lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(100);
            }
        }
    }
}
