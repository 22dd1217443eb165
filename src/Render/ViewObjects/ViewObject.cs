using System.Numerics;
using Stage;
using Stage.Drawing;
using Stage.Objects;
using Stage.Tweens;

namespace Render.ViewObjects;

/// <summary>The stage objects that show one scene or element, made once and used again and again.</summary>
public abstract class ViewObject : Component
{
    public Group Group { get; } = new();

    public bool Visible { get; private set; }

    public bool IsPrepared { get; private set; }

    /// <summary>Adds the view's parts to its object. A preparation that failed is not tried again.</summary>
    public void Prepare()
    {
        if (IsPrepared)
        {
            return;
        }

        IsPrepared = true;
        try
        {
            Object.Add(Group);
            OnPrepare();
        }
        catch (InvalidOperationException failure)
        {
            Log.Error($"Preparing view object failed : {failure}");
        }
    }

    public void SetTitle(string title) => Object.Name = title;

    public void SetVisible(bool visible)
    {
        Visible = visible;
        OnSetVisible(visible);
    }

    /// <summary>Undoes what the last user did, so that the next one finds the view as new.</summary>
    public virtual void ResetView()
    {
        Tween.KillAll(Rect);
        Tween.KillAll(Group);
        Object.Active = true;
        Rect.Scale = Vector2.One;
        Group.Alpha = 1;
        Group.IgnoreParents = false;
    }

    /// <summary>Runs once, before the view first waits in its pool.</summary>
    protected virtual void OnPrepare()
    {
    }

    protected virtual void OnSetVisible(bool visible) => Object.Active = visible;
}
