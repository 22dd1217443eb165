using System.Diagnostics.CodeAnalysis;

namespace LocalBackend;

/// <summary>
/// The bound on a free text that is kept: a profile, a registration, a memo or a play-time record. The clients send a few
/// dozen characters in each; the bound leaves them plenty of room and keeps a caller from filling the disk.
/// </summary>
internal static class StoredText
{
    public const int Longest = 4096;

    public static Refusal TooLong => Refusal.Invalid("TEXT_TOO_LONG");

    [return: NotNullIfNotNull(nameof(text))]
    public static string? Checked(string? text) => text is null || text.Length <= Longest ? text : throw TooLong;
}
