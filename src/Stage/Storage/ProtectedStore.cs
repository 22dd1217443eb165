using Microsoft.AspNetCore.DataProtection;
using Newtonsoft.Json.Linq;

namespace Stage.Storage;

/// <summary>
/// Settings kept across runs in an encrypted file. The key is made for this installation and only its owner can read it.
/// Main thread only.
/// </summary>
public static class ProtectedStore
{
    private static SettingsFile? opened;

    static ProtectedStore() => StageLoop.Resetting += () => opened = null;

    private static SettingsFile Sealed => opened ??= Open(Device.DataFolder);

    public static bool Has(string key) => Sealed.Has(key);

    public static string GetString(string key, string fallback = "") => Sealed.GetString(key, fallback);

    public static void SetString(string key, string value) => Sealed.Set(key, value);

    public static int GetInt(string key, int fallback = 0) => (int)Sealed.GetLong(key, fallback);

    public static void SetInt(string key, int value) => Sealed.Set(key, (long)value);

    public static bool GetBool(string key, bool fallback = false) => Sealed.GetBool(key, fallback);

    public static void SetBool(string key, bool value) => Sealed.Set(key, value);

    /// <summary>A copy of a stored list of texts or numbers; empty when there is none.</summary>
    public static List<T> GetList<T>(string key) => Sealed.GetList<T>(key);

    public static void SetList<T>(string key, IEnumerable<T> items) => Sealed.Set(key, JArray.FromObject(items));

    public static void Delete(string key) => Sealed.Delete(key);

    private static SettingsFile Open(string dataFolder)
    {
        // Loading the key takes a noticeable moment, which a game that runs alone never has to spend.
        var protector = new Lazy<IDataProtector>(
            () => CreateProtector(Path.Combine(dataFolder, "keys")), LazyThreadSafetyMode.PublicationOnly);
        return new SettingsFile(
            Path.Combine(dataFolder, "protected.dat"),
            seal: bytes => protector.Value.Protect(bytes),
            unseal: bytes => protector.Value.Unprotect(bytes));
    }

    private static IDataProtector CreateProtector(string keyFolder)
    {
        var folder = OperatingSystem.IsWindows()
            ? Directory.CreateDirectory(keyFolder)
            : Directory.CreateDirectory(keyFolder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var provider = DataProtectionProvider.Create(folder, setup =>
        {
            // Without a fixed name the key would be tied to the folder that the app runs from.
            setup.SetApplicationName(nameof(Stage));
            if (OperatingSystem.IsWindows())
            {
                setup.ProtectKeysWithDpapi();
            }
        });
        return provider.CreateProtector(nameof(ProtectedStore));
    }
}
