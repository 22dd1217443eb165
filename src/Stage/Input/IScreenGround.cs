namespace Stage.Input;

/// <summary>
/// Marks what takes the presses that fall on a screen's empty ground. A quick second press that reaches the ground of the
/// screen that the first one brought up still counts, so that two quick clicks on a story go on twice.
/// </summary>
public interface IScreenGround;
