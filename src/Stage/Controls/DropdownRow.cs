using Stage.Input;
using Stage.Objects;

namespace Stage.Controls;

/// <summary>
/// An option in an open list. It hears moves rather than hovering, so a resting pointer does not fight the arrow keys.
/// </summary>
internal sealed class DropdownRow(Action pointedAt, Action chosen) : Component, IPointerMoveHandler, IClickHandler
{
    public void OnPointerMove(PointerEvent pointer) => PointAt();

    public void PointAt() => pointedAt();

    public void OnClick(PointerEvent pointer) => chosen();
}
