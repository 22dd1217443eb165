namespace Stage.Tweens;

/// <summary>How a tween's value follows its time.</summary>
public enum Easing
{
    OutQuad,
    InQuad,
    InOutQuad,
    Linear,
}
