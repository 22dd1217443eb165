namespace Stage.Tweens;

/// <summary>
/// A tween of one value. <paramref name="begin"/> runs when the tween first moves: it reads the value to start from and
/// answers the action that shows a progress from 0 to 1.
/// </summary>
internal sealed class ValueTween(object? target, float seconds, Func<Action<float>> begin) : Tween
{
    private Action<float>? show;

    private protected override double PassLength { get; } = Seconds(seconds);

    internal override bool Changes(object other) => ReferenceEquals(target, other);

    private protected override void AdvancePass(double place, bool jumping)
    {
        show ??= begin();
        PosePass(place);
    }

    private protected override void PosePass(double place) => show?.Invoke(Eased(Progress(place)));

    private protected override void RearmPass() => PosePass(0);

    private float Progress(double place) => place <= 0 ? 0 : place >= PassLength ? 1 : (float)(place / PassLength);

    private float Eased(float t) => Easing switch
    {
        Easing.OutQuad => t * (2 - t),
        Easing.InQuad => t * t,
        Easing.InOutQuad => t < 0.5f ? 2 * t * t : 1 - (2 * (1 - t) * (1 - t)),
        _ => t,
    };
}
