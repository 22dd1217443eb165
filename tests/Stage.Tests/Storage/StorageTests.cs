/*
 * Checks that files and settings come through failures, parallel writers and restarts. The tests
 * work in a temporary folder that Dispose deletes. Those on the stores open a HeadlessHost on it,
 * and closing one host before opening another on the same folder acts as a restart, so what the
 * second one sees has come from disk.
 */
using System.Text;
using Stage.Storage;
using Tests.Support;

namespace Stage.Tests.Storage;

public sealed class StorageTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("oru-storage-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_write_that_fails_halfway_leaves_the_old_file_and_nothing_else()
    {
        var path = Path.Combine(folder, "save.json");
        AtomicFile.Write(path, "old");

        // Two bytes are already written when the exception comes, so writing straight into
        // save.json would have lost the old text.
        Assert.Throws<IOException>(() => AtomicFile.Write(path, stream =>
        {
            stream.Write("ne"u8);
            throw new IOException("disk full");
        }));

        Assert.Equal("old", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(folder));
    }

    [Fact]
    public void Writers_on_several_threads_never_mix_their_content()
    {
        var path = Path.Combine(folder, "made", "on", "demand");

        // Each writer has a letter of its own, so a single distinct letter means that the file is
        // from one writer. The folders do not exist yet, and the write has to make them.
        Parallel.For(0, 16, writer => AtomicFile.Write(path, new string((char)('a' + writer), 50_000)));

        Assert.Single(File.ReadAllText(path).Distinct());
    }

    [Fact]
    public void Settings_survive_a_restart_exactly_as_they_were_given()
    {
        using (new HeadlessHost(folder))
        {
            // A text in the form of a date must not come back reformatted, and the long below is
            // beyond the range of int.
            Preferences.SetString("looks like a date", "2025-03-01T14:05:09.000+08:00");
            Preferences.SetLong("seconds", 5_000_000_000);
            Preferences.SetInt("gone", 1);
            Preferences.Delete("gone");
            ProtectedStore.SetList("ids", [3, 1]);
            ProtectedStore.SetBool("flag", true);
        }

        using var host = new HeadlessHost(folder);
        Assert.Equal("2025-03-01T14:05:09.000+08:00", Preferences.GetString("looks like a date"));
        Assert.Equal(5_000_000_000, Preferences.GetLong("seconds"));
        // A number asked for as text gives the fallback, not a conversion.
        Assert.Equal("fallback", Preferences.GetString("seconds", "fallback"));
        Assert.False(Preferences.Has("gone"));
        Assert.Equal([3, 1], ProtectedStore.GetList<int>("ids"));
        Assert.True(ProtectedStore.GetBool("flag"));
    }

    [Fact]
    public void A_secret_is_in_no_file_in_the_clear_and_its_key_is_the_owners_alone()
    {
        using var host = new HeadlessHost(folder);
        ProtectedStore.SetString("password", "hunter2-hunter2");

        // Latin-1 maps every byte to a character, so binary files can be searched as text too.
        Assert.All(
            Directory.GetFiles(folder, "*", SearchOption.AllDirectories),
            file => Assert.DoesNotContain("hunter2", File.ReadAllText(file, Encoding.Latin1)));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
                File.GetUnixFileMode(Path.Combine(folder, "keys")));
        }
    }

    [Fact]
    public void Stores_that_cannot_be_read_are_set_aside_and_start_empty()
    {
        using (new HeadlessHost(folder))
        {
            ProtectedStore.SetString("token", "secret");
        }

        // Both stores are damaged while no host is open: one loses its keys, the other has its
        // JSON cut off.
        Directory.Delete(Path.Combine(folder, "keys"), recursive: true);
        File.WriteAllText(Path.Combine(folder, "preferences.json"), "{ \"half");

        using var host = new HeadlessHost(folder);
        Assert.False(ProtectedStore.Has("token"));
        Assert.False(Preferences.Has("half"));
        ProtectedStore.SetString("token", "new");
        // One file set aside and one error for each store.
        Assert.Equal(2, Directory.GetFiles(folder, "*.broken").Length);
        Assert.Equal(2, host.Errors.Count);
    }
}
