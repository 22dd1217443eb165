using Stage.Layout;

namespace Stage.Text;

/// <summary>How shaped text is set in a box.</summary>
internal readonly record struct TextStyle(
    float FontSize, float LineSpacing, Alignment Alignment, bool Wrap, TextOverflow Overflow, int MaxLines);
