namespace Packer.Sound;

/// <summary>A piece of music or a sound, as written in a <c>.score.json</c> file.</summary>
/// <param name="Tempo">Beats a minute.</param>
/// <param name="Loops">Whether its last notes ring on into its beginning, so that it repeats without a seam.</param>
/// <param name="Parts">What is played together.</param>
internal sealed record Score(double Tempo, bool Loops, IReadOnlyList<ScorePart> Parts);
