using Stage.Input;

namespace Render.ViewObjects;

/// <summary>
/// The click catcher of a scene or overlay. All of them count as one control, so that the quick second click of a double
/// click, which lands on the next scene's catcher, still goes on.
/// </summary>
internal sealed class GroundButton : PointerButton, IScreenGround;
