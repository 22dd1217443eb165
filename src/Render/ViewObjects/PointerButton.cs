using Stage.Controls;

namespace Render.ViewObjects;

/// <summary>A button that the keys never reach. The player turns keys into clicks itself, and they must not count twice.</summary>
internal sealed class PointerButton : Button
{
    public override bool CanFocus => false;
}
