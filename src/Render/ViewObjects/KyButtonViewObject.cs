/*
 * Adds a click control to the object that already carries the inherited image. Visibility switches
 * both, and a reset drops the listeners, so a reused button never calls its former user.
 */
using Stage.Controls;

namespace Render.ViewObjects;

/// <summary>The view of a button element.</summary>
public sealed class KyButtonViewObject : KyImageViewObject
{
    public Button Button { get; } = new PointerButton();

    public override void ResetView()
    {
        base.ResetView();
        Button.ClearListeners();
    }

    protected override void OnPrepare()
    {
        base.OnPrepare();
        Object.Add(Button);
    }

    protected override void OnSetVisible(bool visible)
    {
        base.OnSetVisible(visible);
        Button.Enabled = visible;
    }
}
