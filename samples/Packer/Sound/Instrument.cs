namespace Packer.Sound;

/// <summary>A voice made of sine waves. Times are in seconds.</summary>
/// <param name="Partials">Each wave's frequency as a multiple of the note's, and its strength.</param>
/// <param name="Attack">How long a note takes to reach its strength.</param>
/// <param name="Decay">How fast it dies away while held; higher partials die sooner.</param>
/// <param name="Release">How long it rings after its written length.</param>
/// <param name="Vibrato">How far its pitch wavers, as a share of the pitch.</param>
internal sealed record Instrument(
    (double Ratio, double Strength)[] Partials, double Attack, double Decay, double Release, double Vibrato)
{
    private const double VibratoRate = 5;

    public static IReadOnlyDictionary<string, Instrument> ByName { get; } = new Dictionary<string, Instrument>
    {
        ["zither"] = new([(1, 1), (2, 0.5), (3, 0.3), (4, 0.15), (5, 0.08)], 0.004, 1.4, 1.5, 0),
        ["flute"] = new([(1, 1), (2, 0.22), (3, 0.08)], 0.09, 0.15, 0.25, 0.005),
        ["strings"] = new([(1, 1), (1.004, 0.6), (2, 0.25), (2.995, 0.1)], 0.9, 0.05, 1.2, 0),
        ["bell"] = new([(1, 1), (2.01, 0.45), (2.76, 0.35), (5.4, 0.15)], 0.002, 0.9, 2, 0),
        ["hum"] = new([(1, 1), (2, 0.4), (3, 0.06), (4, 0.03)], 0.12, 0.1, 0.15, 0.009),
    };

    /// <summary>The wave's height at a time after the start of a note.</summary>
    public double Sample(double frequency, double length, double time)
    {
        var wavering = Vibrato * Math.Min(1, time * 2) * Math.Sin(Math.Tau * VibratoRate * time) / (Math.Tau * VibratoRate);
        var phase = Math.Tau * frequency * (time + wavering);
        var height = 0.0;
        foreach (var (ratio, strength) in Partials)
        {
            height += strength * Math.Exp(-Decay * ratio * time) * Math.Sin(phase * ratio);
        }

        return height * Math.Min(1, time / Attack) * Math.Clamp(1 - (time - length) / Release, 0, 1);
    }
}
