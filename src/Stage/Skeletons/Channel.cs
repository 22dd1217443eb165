namespace Stage.Skeletons;

/// <summary>One number over time. It applies from its first key on; until then the setup pose shows.</summary>
internal sealed class Channel(Keyframe[] keys, Action<Skeleton, float> apply)
{
    public float End => keys.Length > 0 ? keys[^1].Time : 0;

    public void Apply(Skeleton skeleton, float time)
    {
        var index = keys.Length - 1;
        while (index >= 0 && keys[index].Time > time)
            index--;
        if (index >= 0)
            apply(skeleton, index == keys.Length - 1 ? keys[index].Value : Between(keys[index], keys[index + 1], time));
    }

    private static float Between(Keyframe from, Keyframe to, float time)
    {
        var share = (time - from.Time) / (to.Time - from.Time);
        return from.IsStepped
            ? from.Value
            : from.Curve?.ValueAt(share, from.Value, to.Value) ?? float.Lerp(from.Value, to.Value, share);
    }
}
