/*
 * Keeps a JSON object in memory as the working copy of one file, passed through unseal when loaded
 * and seal when saved, if these are given. Getters answer from memory, while Set and Delete change
 * it first and then rewrite the whole file through AtomicFile. A missing or unreadable file starts
 * out as an empty object.
 */
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Stage.Storage;

/// <summary>
/// A key/value file that is read on first use and rewritten on every change. When the disk refuses, the error is logged
/// and the value holds for this run.
/// </summary>
internal sealed class SettingsFile(string path, Func<byte[], byte[]>? seal = null, Func<byte[], byte[]>? unseal = null)
{
    private JObject Values => field ??= Read();

    public bool Has(string key) => Values.ContainsKey(key);

    public string GetString(string key, string fallback) =>
        Values[key] is { Type: JTokenType.String } text ? (string)text! : fallback;

    /// <summary>
    /// Only a JSON integer that fits a long matches; 1.5 or "7" gives the fallback.
    /// </summary>
    public long GetLong(string key, long fallback) => Values[key] is JValue { Value: long number } ? number : fallback;

    public bool GetBool(string key, bool fallback) => Values[key] is JValue { Value: bool flag } ? flag : fallback;

    public List<T> GetList<T>(string key) => Values[key] is JArray items ? items.ToObject<List<T>>()! : [];

    public void Set(string key, JToken value)
    {
        // A missing key reads as null, which differs from a number or flag, so its first value is
        // saved; setting an equal value again never touches the disk.
        if (!JToken.DeepEquals(Values[key], value))
        {
            Values[key] = value;
            Save();
        }
    }

    public void Delete(string key)
    {
        if (Values.Remove(key))
        {
            Save();
        }
    }

    private JObject Read()
    {
        if (!File.Exists(path))
        {
            return [];
        }

        try
        {
            var bytes = File.ReadAllBytes(path);
            var text = Encoding.UTF8.GetString(unseal?.Invoke(bytes) ?? bytes);
            // Otherwise a string that looks like a date would load as a date token, and GetString
            // would return the fallback.
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            return JObject.Load(reader);
        }
        catch (Exception failure) when (failure is JsonException or CryptographicException || AtomicFile.IsDiskFailure(failure))
        {
            AtomicFile.SetAside(path, failure.Message);
            return [];
        }
    }

    private void Save()
    {
        try
        {
            var bytes = Encoding.UTF8.GetBytes(Values.ToString());
            // Sealing runs inside the callback, so if it throws, the draft is never committed and
            // the old file stays.
            AtomicFile.Write(path, stream => stream.Write(seal?.Invoke(bytes) ?? bytes), ownerOnly: seal is not null);
        }
        catch (Exception failure) when (failure is CryptographicException || AtomicFile.IsDiskFailure(failure))
        {
            Log.Error($"Cannot save {path}: {failure.GetBaseException().Message}");
        }
    }
}
