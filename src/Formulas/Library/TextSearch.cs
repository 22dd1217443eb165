namespace Formulas.Library;

/// <summary>
/// Finds a text in another in time that grows only with their lengths, with the answers of the runtime's ordinal and
/// ordinal case-insensitive searches. Those compare the whole pattern again at each place, so a long pattern that
/// nearly matches everywhere, which any game can write, would hold the window for minutes.
/// </summary>
internal static class TextSearch
{
    /// <summary>The first place at or after <paramref name="start"/> where the pattern stands, or -1.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The start lies outside the text.</exception>
    public static int IndexOf(string text, string pattern, int start, bool ignoreCase)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(start);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(start, text.Length);
        if (!ignoreCase)
        {
            return Matches(text, pattern, start, overlapping: true).FirstOrDefault(-1);
        }

        // The runtime pairs surrogates only inside the stretch that it compares, so a pattern that begins with a low
        // one or ends with a high one meets that half of a pair in the text as it stands.
        var head = pattern.Length > 0 && char.IsLowSurrogate(pattern[0]) ? 1 : 0;
        var tail = pattern.Length > head && char.IsHighSurrogate(pattern[^1]) ? 1 : 0;
        var inner = new Pattern(pattern, head, pattern.Length - tail, ignoreCase: true);
        foreach (var at in inner.Find(text, start, overlapping: true))
        {
            if (at + inner.Length + tail > text.Length)
            {
                break;
            }

            if (at - head >= start && (head == 0 || text[at - 1] == pattern[0])
                && (tail == 0 || text[at + inner.Length] == pattern[^1]))
            {
                return at - head;
            }
        }

        return -1;
    }

    /// <summary>
    /// The places from the start on where the pattern stands, compared exactly: every one when they may overlap,
    /// otherwise each search going on after the last match, as a replacement does.
    /// </summary>
    public static IEnumerable<int> Matches(string text, string pattern, int start, bool overlapping) =>
        new Pattern(pattern, 0, pattern.Length, ignoreCase: false).Find(text, start, overlapping);

    // Compared without case, a pair of surrogates is one piece; otherwise each character is.
    private static int PieceLength(string text, int at, int end, bool pairs) =>
        pairs && at + 1 < end && char.IsSurrogatePair(text[at], text[at + 1]) ? 2 : 1;

    /// <summary>A pattern cut into the pieces that are compared one at a time, with where each prefix may go on.</summary>
    private sealed class Pattern
    {
        private readonly string _text;
        private readonly int[] _starts;
        private readonly int[] _borders;
        private readonly bool _ignoreCase;

        public Pattern(string text, int from, int to, bool ignoreCase)
        {
            (_text, _ignoreCase) = (text, ignoreCase);
            var starts = new List<int>();
            for (var at = from; at < to; at += PieceLength(text, at, to, ignoreCase))
            {
                starts.Add(at);
            }

            starts.Add(to);
            _starts = [.. starts];
            _borders = Borders();
        }

        public int Length => _starts[^1] - _starts[0];

        private int Count => _starts.Length - 1;

        public IEnumerable<int> Find(string text, int start, bool overlapping)
        {
            if (Count == 0)
            {
                for (var at = start; at <= text.Length; at++)
                {
                    yield return at;
                }

                yield break;
            }

            var matched = 0;
            for (var at = start; at < text.Length;)
            {
                var length = PieceLength(text, at, text.Length, _ignoreCase);
                while (matched > 0 && !Same(matched, text, at, length))
                {
                    matched = _borders[matched - 1];
                }

                var goesOn = Same(matched, text, at, length);
                at += length;
                if (goesOn && ++matched == Count)
                {
                    yield return at - Length;
                    matched = overlapping ? _borders[matched - 1] : 0;
                }
            }
        }

        private ReadOnlySpan<char> Piece(int index) => _text.AsSpan(_starts[index], _starts[index + 1] - _starts[index]);

        private bool Same(int index, string text, int at, int length) => Piece(index).Equals(
            text.AsSpan(at, length), _ignoreCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);

        // borders[k] is the number of pieces of the longest proper start of the first k + 1 pieces that ends them too.
        private int[] Borders()
        {
            var borders = new int[Count];
            for (int at = 1, length = 0; at < Count; at++)
            {
                while (length > 0 && !Same(length, _text, _starts[at], _starts[at + 1] - _starts[at]))
                {
                    length = borders[length - 1];
                }

                if (Same(length, _text, _starts[at], _starts[at + 1] - _starts[at]))
                {
                    length++;
                }

                borders[at] = length;
            }

            return borders;
        }
    }
}
