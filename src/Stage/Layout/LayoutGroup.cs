/*
 * Gives layout groups their shared settings and arithmetic, while subclasses measure the content
 * and set each member's placement in Arrange.
 */
using Stage.Objects;

namespace Stage.Layout;

/// <summary>Places and sizes its object's active children.</summary>
public abstract class LayoutGroup : Component, IMeasurable
{
    public Insets Padding { get; set => SetLayout(ref field, value); }

    public Alignment Alignment { get; set => SetLayout(ref field, value); }

    public abstract float MeasureWidth();

    public abstract float MeasureHeight(float width);

    internal abstract void Arrange();

    private protected LayoutChild[] Members() =>
        [.. Object.Children.Select(child => new LayoutChild(child)).Where(child => child.TakesPart)];

    /// <summary>
    /// The floor at 0 keeps an empty group from counting a negative gap.
    /// </summary>
    private protected static float Gaps(int count, float spacing) => Math.Max(count - 1, 0) * spacing;

    /// <summary>Shares out among the growing members whatever room the sizes leave.</summary>
    private protected static void ShareOut(LayoutChild[] members, float[] sizes, float room)
    {
        var spare = room - sizes.Sum();
        var shares = members.Sum(member => member.Grow);
        // Sizes are changed in place and never shrink. With room 300, sizes 0, 0, 100 and Grow 1,
        // 3, 0, the spare 200 makes them 50, 150, 100.
        for (var index = 0; spare > 0 && shares > 0 && index < sizes.Length; index++)
        {
            sizes[index] += spare * members[index].Grow / shares;
        }
    }
}
