/*
 * Applies an animation's channels to a skeleton in the order given, so that later ones meet what
 * earlier ones have set.
 */
namespace Stage.Skeletons;

/// <summary>Everything that changes during one animation.</summary>
internal sealed class SkeletonAnimation(Channel[] channels)
{
    /// <summary>
    /// Without channels this is 0.
    /// </summary>
    public float Duration { get; } = channels.Select(channel => channel.End).DefaultIfEmpty().Max();

    public void Apply(Skeleton skeleton, float time)
    {
        foreach (var channel in channels)
            channel.Apply(skeleton, time);
    }
}
