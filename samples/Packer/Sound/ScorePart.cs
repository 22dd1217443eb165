using System.Globalization;

namespace Packer.Sound;

/// <summary>
/// What one instrument plays. A bar is a row of notes such as <c>F#4:1.5</c> (pitch and beats; one beat when none are
/// given), <c>D3+A3:4</c> (a chord) and <c>-:2</c> (a rest).
/// </summary>
internal sealed record ScorePart(string Instrument, double Volume, IReadOnlyList<string> Bars)
{
    private const string Semitones = "C D EF G A B";

    public IEnumerable<(double[] Frequencies, double Beats)> Notes =>
        from bar in Bars
        from note in bar.Split(' ', StringSplitOptions.RemoveEmptyEntries)
        let halves = note.Split(':')
        select (
            halves[0] == "-" ? [] : halves[0].Split('+').Select(FrequencyOf).ToArray(),
            halves is [_, var beats] ? double.Parse(beats, CultureInfo.InvariantCulture) : 1);

    private static double FrequencyOf(string pitch)
    {
        var semitone = Semitones.IndexOf(pitch[0], StringComparison.Ordinal);
        if (semitone < 0 || !char.IsAsciiDigit(pitch[^1]))
        {
            throw new FormatException($"\"{pitch}\" is not a pitch such as A4 or F#3.");
        }

        var fromA4 = semitone + (pitch[1] == '#' ? 1 : 0) - 9 + 12 * (pitch[^1] - '4');
        return 440 * Math.Pow(2, fromA4 / 12.0);
    }
}
