namespace Stage.Text;

/// <summary>Where a line may wrap.</summary>
internal static class LineBreaking
{
    private const string NeverFirst =
        "!%),.:;?]}»’”…‥—、。，．：；？！）］｝〉》」』】〕〗〙〞｠﹂﹄・ー～〜々ゝゞヽヾ％" +
        "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ" +
        "ะาำๅๆฯ\u00A0\u2060";

    private const string NeverLast = "([{«‘“（［｛〈《「『【〔〖〘〝｟﹁﹃$＄￥เแโใไ\u00A0\u2060";

    /// <summary>Whether a line may end between two clusters.</summary>
    public static bool MayBreak(in Cluster before, in Cluster after)
    {
        if (after.IsSpace || Splits(before, after))
        {
            return false;
        }

        return before.IsSpace
            || IsIdeographic(before.CodePoint) || IsIdeographic(after.CodePoint)
            || (before.CodePoint is '-' or '–' or '—' or '/' && after.CodePoint is not ('/' or '-' or (>= '0' and <= '9')))
            || StartsThaiSyllable(after.CodePoint);
    }

    /// <summary>Whether a break here would part a mark from what it belongs to, which even an overlong word avoids.</summary>
    public static bool Splits(in Cluster before, in Cluster after) =>
        IsAmong(NeverLast, before.CodePoint)
        || (IsAmong(NeverFirst, after.CodePoint) && !(before.IsSpace && after.CodePoint is '.' or '…' or '—'));

    private static bool IsAmong(string marks, int codePoint) => codePoint <= char.MaxValue && marks.Contains((char)codePoint);

    // Hangul is left out: Korean is written with spaces and wraps at them.
    private static bool IsIdeographic(int codePoint) => codePoint
        is (>= 0x2E80 and <= 0x312F) or (>= 0x3190 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF)
        or (>= 0xFF00 and <= 0xFF9F) or (>= 0x20000 and <= 0x3FFFF);

    // Thai has no spaces between words. Without a dictionary, a vowel written before its consonant is the one sure sign
    // that a syllable starts.
    private static bool StartsThaiSyllable(int codePoint) => codePoint is >= 'เ' and <= 'ไ';
}
