using System.Buffers.Text;
using System.Text.RegularExpressions;

namespace Render.Utils;

/// <summary>Tests of what a text holds.</summary>
public static partial class Is
{
    /// <summary>Whether a text looks like Base64 or, with <paramref name="mustDecode"/>, really decodes as such.</summary>
    public static bool IsBase64String(string text, bool mustDecode = false) =>
        mustDecode ? Base64.IsValid(text) : text.Trim() is var trimmed && trimmed.Length % 4 == 0 && Base64Letters().IsMatch(trimmed);

    [GeneratedRegex("^[a-zA-Z0-9+/]*={0,3}$")]
    private static partial Regex Base64Letters();
}
