using System.Globalization;

namespace LocalBackend;

/// <summary>Moments are stored and sent as ISO 8601 text in UTC, which sorts as time does.</summary>
internal static class Timestamps
{
    public static string Stamp(this DateTimeOffset moment) =>
        moment.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    public static string Stamp(this TimeProvider time, TimeSpan ahead = default) => (time.GetUtcNow() + ahead).Stamp();

    /// <summary>A moment that a caller sent, as it is stored; null for a text that names none. No offset means UTC.</summary>
    public static string? Read(string text) =>
        DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var moment)
            ? moment.Stamp()
            : null;
}
