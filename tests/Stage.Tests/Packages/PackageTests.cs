/*
 * Checks reading assets from a package, which is a zip archive. Pack writes an archive with one
 * entry into the host's data folder, some tests then damage its bytes, and Package opens it.
 * Failures are expected as a null result and a line in the host's Errors, not as an exception.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Stage.Packages;
using Tests.Support;

namespace Stage.Tests.Packages;

public sealed class PackageTests : IDisposable
{
    /// <summary>
    /// Squares above index 46,340 pass the range of int and wrap, as default unchecked arithmetic
    /// allows.
    /// </summary>
    private static readonly byte[] Sound = [.. Enumerable.Range(0, 100_000).Select(index => (byte)(index * index / 7))];

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Assets_are_found_whatever_their_case_and_a_missing_one_is_no_error()
    {
        // The first three bytes are a UTF-8 byte order mark, which ReadText leaves out.
        using var package = Package.Open(Pack("Assets/Game.json", [0xEF, 0xBB, 0xBF, .. "{ 故事 }"u8]))!;

        Assert.Equal("{ 故事 }", package.ReadText("assets/GAME.JSON"));
        Assert.Null(package.ReadBytes("assets/other.json"));
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData(CompressionLevel.Optimal)]
    [InlineData(CompressionLevel.NoCompression)]
    public void A_stream_seeks_both_ways_and_outlives_its_package(CompressionLevel compression)
    {
        var package = Package.Open(Pack("music.ogg", Sound, compression))!;
        using var stream = package.OpenRead("music.ogg")!;
        package.Dispose();

        var piece = new byte[100];
        // Jumps forwards and back, and once to the very last 100 bytes; a plain DeflateStream
        // could not seek at all.
        foreach (var position in new[] { 70_000, 5, 99_900, 0 })
        {
            stream.Position = position;
            stream.ReadExactly(piece);
            Assert.Equal(Sound[position..(position + 100)], piece);
        }
    }

    [Fact]
    public void A_missing_or_cut_off_file_gives_an_error_and_no_package()
    {
        var path = Pack("music.ogg", Sound);
        // A zip file ends in a closing record of at least 22 bytes, which the loss of 30 destroys.
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..^30]);

        Assert.Null(Package.Open(path));
        Assert.Null(Package.Open(path + ".absent"));
        Assert.Equal(2, host.Errors.Count);
    }

    [Theory]
    [InlineData(100_001)]
    [InlineData(4_000_000_000)]
    public void An_asset_that_lies_about_its_size_gives_an_error_and_no_bytes(uint claimed)
    {
        const int SizeInDirectoryEntry = 24;
        var path = Pack("music.ogg", Sound);
        var bytes = File.ReadAllBytes(path);
        // The search runs from the end because the directory follows the data. One claim is a byte
        // too many, the other more than an array can hold.
        BinaryPrimitives.WriteUInt32LittleEndian(
            bytes.AsSpan(bytes.AsSpan().LastIndexOf("PK\x01\x02"u8) + SizeInDirectoryEntry), claimed);
        File.WriteAllBytes(path, bytes);

        using var package = Package.Open(path)!;

        Assert.Null(package.ReadBytes("music.ogg"));
        Assert.Contains("music.ogg", Assert.Single(host.Errors));
    }

    private string Pack(string name, byte[] content, CompressionLevel compression = CompressionLevel.Optimal)
    {
        var path = Path.Combine(host.DataFolder, "game.ab");
        // Create mode refuses an existing file, so a host has room for one Pack. The archive
        // writes its directory when it closes, after the entry.
        using var archive = ZipFile.Open(path, ZipArchiveMode.Create);
        using var entry = archive.CreateEntry(name, compression).Open();
        entry.Write(content);
        return path;
    }
}
