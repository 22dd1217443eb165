using Stage.Controls;

namespace Render.ViewObjects;

/// <summary>A button that the keys never reach. The shell turns keys into clicks, which must not count twice.</summary>
internal class PointerButton : Button
{
    public override bool CanFocus => false;
}
