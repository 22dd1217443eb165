namespace Stage.Text;

/// <summary>One line of wrapped text, as cluster indices.</summary>
/// <param name="Start">Its first cluster.</param>
/// <param name="End">One past its last cluster, not counting a line end or the space at which it wrapped.</param>
/// <param name="Width">Its width in ems, with its ellipsis if it has one.</param>
/// <param name="HasEllipsis">Whether an ellipsis follows it.</param>
internal readonly record struct TextLine(int Start, int End, float Width, bool HasEllipsis = false);
