/*
 * Forwards typed reads and writes to one unsealed SettingsFile, preferences.json in the device's
 * data folder. That object is created at the first access and dropped when StageLoop.Resetting
 * fires, so the next access loads from disk again.
 */
namespace Stage.Storage;

/// <summary>
/// Small settings kept across runs, in the clear. Secrets belong in <see cref="ProtectedStore"/>. Main thread only.
/// </summary>
public static class Preferences
{
    private static SettingsFile? opened;

    static Preferences() => StageLoop.Resetting += () => opened = null;

    private static SettingsFile Plain => opened ??= new SettingsFile(Path.Combine(Device.DataFolder, "preferences.json"));

    public static bool Has(string key) => Plain.Has(key);

    public static string GetString(string key, string fallback = "") => Plain.GetString(key, fallback);

    public static void SetString(string key, string value) => Plain.Set(key, value);

    /// <summary>
    /// Integers are stored as longs, so SetInt and GetLong, or SetLong and GetInt, meet in the same
    /// entry.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) => (int)Plain.GetLong(key, fallback);

    public static void SetInt(string key, int value) => Plain.Set(key, (long)value);

    public static long GetLong(string key, long fallback = 0) => Plain.GetLong(key, fallback);

    public static void SetLong(string key, long value) => Plain.Set(key, value);

    public static void Delete(string key) => Plain.Delete(key);
}
