namespace Stage.Tweens;

/// <summary>What a looping tween does at the end of a pass.</summary>
public enum LoopKind
{
    /// <summary>Every pass runs from the start.</summary>
    Restart,

    /// <summary>Every other pass runs backwards.</summary>
    Yoyo,
}
