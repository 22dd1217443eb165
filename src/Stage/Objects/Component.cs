using Stage.Drawing;
using Stage.Layout;

namespace Stage.Objects;

/// <summary>A piece of behaviour or looks on an object. A failure in one of its steps is logged, and the app goes on.</summary>
public abstract class Component
{
    private StageObject? owner;
    private CancellationTokenSource? alive;
    private bool isCreated;
    private bool isStarted;
    private bool wasToldShown;

    public StageObject Object => owner
        ?? throw new InvalidOperationException($"This {GetType().Name} is on no object yet. Call StageObject.Add first.");

    public Rect Rect => Object.Rect;

    public bool Enabled
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                if (IsReadByLayout)
                {
                    LayoutChanged();
                }
                else
                {
                    Changed();
                }

                ShowOrHide();
            }
        }
    } = true;

    /// <summary>Whether it is enabled, on an object that is shown.</summary>
    public bool IsShown => Enabled && !IsDestroyed && owner is { IsShown: true };

    /// <summary>Whether it was removed, or its object destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    // A hover veil switched on and off must not lay the whole stage out again; only these decide sizes and places.
    private bool IsReadByLayout => this is IMeasurable or LayoutGroup or SizeFitter or LayoutItem or CanvasScaler;

    /// <summary>Cancelled when the component is removed or its object destroyed.</summary>
    public CancellationToken WhileAlive => IsDestroyed ? new(canceled: true) : (alive ??= new()).Token;

    /// <summary>Takes the component off its object for good.</summary>
    public void Remove()
    {
        End();
        owner?.Detach(this);
    }

    /// <summary>Runs once, when the object is first shown, before any component of that subtree is told that it is.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Runs whenever the component becomes shown.</summary>
    protected virtual void OnShow()
    {
    }

    /// <summary>Runs whenever the component stops being shown, also on its way to being destroyed.</summary>
    protected virtual void OnHide()
    {
    }

    /// <summary>Runs once, before the component's first frame step.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Runs in every frame while the component is shown, but for an item of a long list far out of view.</summary>
    protected virtual void OnFrame()
    {
    }

    /// <summary>
    /// Runs when the item of a long scrolled list that holds the component has moved a screen or more out of view, after
    /// which its frame step rests until it comes near again. A place to let go of what only the eye needs, such as pictures.
    /// </summary>
    protected virtual void OnFarFromView()
    {
    }

    /// <summary>Runs when such an item comes within a screen of the view again, before it shows.</summary>
    protected virtual void OnNearView()
    {
    }

    /// <summary>Runs once, when a component that was created is removed or its object destroyed.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>Says that sizes may have changed, so that the stage is laid out again before it is next drawn.</summary>
    protected void LayoutChanged()
    {
        if (owner is { IsShown: true })
        {
            Layouts.Invalidate(owner);
        }
    }

    /// <summary>Sets a field that layout depends on.</summary>
    protected void SetLayout<T>(ref T field, T value)
    {
        if (Replace(ref field, value))
        {
            LayoutChanged();
        }
    }

    /// <summary>Sets a field that drawing or hit testing depends on.</summary>
    protected void SetLook<T>(ref T field, T value)
    {
        if (Replace(ref field, value))
        {
            Changed();
        }
    }

    /// <summary>Says that the look has changed, so that it is drawn again.</summary>
    protected virtual void Changed()
    {
        if (owner is { IsShown: true })
        {
            DisplayList.Invalidate();
        }
    }

    internal void Attach(StageObject to)
    {
        if (owner is not null)
        {
            throw new InvalidOperationException($"This {GetType().Name} is already on {owner.Path}. Make a new one for {to.Path}.");
        }

        owner = to;
    }

    internal void CreateIfDue()
    {
        if (!isCreated && !IsDestroyed && owner is { IsShown: true })
        {
            isCreated = true;
            Step(static self => self.OnCreate());
        }
    }

    internal void ShowOrHide()
    {
        if (!isCreated || wasToldShown == IsShown)
        {
            return;
        }

        wasToldShown = IsShown;
        if (wasToldShown)
        {
            FrameSteps.Add(this);
            Step(static self => self.OnShow());
        }
        else
        {
            Step(static self => self.OnHide());
        }
    }

    internal void StartIfDue()
    {
        if (!isStarted && IsShown)
        {
            isStarted = true;
            Step(static self => self.OnStart());
        }
    }

    /// <summary>Whether its frame step rests while its list item is far out of view.</summary>
    internal bool IsResting { get; private set; }

    internal void SetResting(bool resting)
    {
        if (IsResting == resting || IsDestroyed)
        {
            return;
        }

        IsResting = resting;
        if (!isCreated)
        {
            return;
        }

        if (!resting && IsShown)
        {
            FrameSteps.Add(this);
        }

        Step(resting ? static self => self.OnFarFromView() : static self => self.OnNearView());
    }

    internal void RunFrame()
    {
        if (isStarted && IsShown && !IsResting)
        {
            Step(static self => self.OnFrame());
        }
    }

    internal void End()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        ShowOrHide();
        if (alive is not null)
        {
            Guarded.Run(alive.Cancel, "Cancelling work");
        }

        if (isCreated)
        {
            Step(static self => self.OnDestroy());
        }
    }

    private static bool Replace<T>(ref T field, T value)
    {
        var differs = !EqualityComparer<T>.Default.Equals(field, value);
        field = value;
        return differs;
    }

    private void Step(Action<Component> step)
    {
        try
        {
            step(this);
        }
        catch (Exception failure)
        {
            Log.Error($"{GetType().Name} on {Object.Path} failed", failure);
        }
    }
}
