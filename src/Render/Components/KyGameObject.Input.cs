using Render.Components.Input;
using SkiaSharp;
using Stage.Drawing;
using Stage.Input;

namespace Render.Components;

// An element lets the pointer through until a job binds one of its events.
public abstract partial class KyGameObject
{
    private const float PressedAlpha = 0.3f;

    private PointerHandler? pointerHandler;
    private DragDropHandler? dragDropHandler;
    private Image? hitTarget;
    private bool dimsWhilePressed;
    private Action? unbind;

    public Action<PointerEvent>? OnPointerEnter { get; set; }

    public Action<PointerEvent>? OnPointerLeave { get; set; }

    public Action<PointerEvent>? OnPointerDown { get; set; }

    public Action<PointerEvent>? OnPointerUp { get; set; }

    /// <summary>Games may bind it, but it is never raised.</summary>
    public Action<PointerEvent>? OnPointerMove { get; set; }

    public Action<PointerEvent>? OnClick { get; set; }

    /// <summary>Whether the pointer hits the element and what it holds.</summary>
    public bool HasClickEvent { get; protected set => Group.BlocksHits = field = value; }

    /// <summary>Makes the element take the pointer. A second call does nothing.</summary>
    public void InputEnable()
    {
        if (pointerHandler is not null || IsDestroyed)
        {
            return;
        }

        HasClickEvent = true;
        if (ParentId.Length > 0)
        {
            scene.Elements.GetElementIncludeGroup(ParentId)?.HasClickEvent = true;
        }

        var target = Container.Get<Graphic>() ?? (hitTarget = Container.Add(new Image { Color = SKColors.Empty }));
        target.TakesHits = true;
        pointerHandler = Container.Add<PointerHandler>();
        dragDropHandler = Container.Add<DragDropHandler>();
        OnBindingDefaultEventHandler(pointerHandler, dragDropHandler);
    }

    /// <summary>Adds the delegate that is now stored for a pointer event to those that the event runs.</summary>
    public void Binding(string eventName)
    {
        if (pointerHandler is not { } handler)
        {
            return;
        }

        switch (eventName)
        {
            case "pointerenter" when OnPointerEnter is { } run:
                handler.OnPointerEnterHandler += run;
                unbind += () => handler.OnPointerEnterHandler -= run;
                break;
            case "pointerleave" when OnPointerLeave is { } run:
                handler.OnPointerExitHandler += run;
                unbind += () => handler.OnPointerExitHandler -= run;
                break;
            case "pointerdown" when OnPointerDown is { } run:
                handler.OnPointerDownHandler += run;
                unbind += () => handler.OnPointerDownHandler -= run;
                break;
            case "pointerup" when OnPointerUp is { } run:
                handler.OnPointerUpHandler += run;
                unbind += () => handler.OnPointerUpHandler -= run;
                break;
            case "click" when OnClick is { } run:
                BindClickEventDefaultHandler(handler);
                handler.OnPointerClickHandler += run;
                unbind += () => handler.OnPointerClickHandler -= run;
                break;
        }
    }

    /// <summary>Runs once, when the element begins to take the pointer.</summary>
    protected virtual void OnBindingDefaultEventHandler(PointerHandler pointer, DragDropHandler dragDrop)
    {
    }

    private void BindClickEventDefaultHandler(PointerHandler handler)
    {
        if (!dimsWhilePressed)
        {
            dimsWhilePressed = true;
            handler.OnPointerDownHandler += _ => ShowAlpha(Group.Alpha * PressedAlpha);
            handler.OnPointerUpHandler += _ => ShowAlpha(ElementConfig.Alpha);
        }
    }

    // An earlier handler of the same event may have ended the scene.
    private void ShowAlpha(float alpha)
    {
        if (!IsDestroyed)
        {
            Group.Alpha = alpha;
        }
    }

    // An element that goes from scene to scene would otherwise keep every one of them alive through their jobs.
    private void UnbindPointerJobs()
    {
        unbind?.Invoke();
        unbind = null;
    }

    private void RemoveInput()
    {
        pointerHandler?.Remove();
        dragDropHandler?.Remove();
        hitTarget?.Remove();
        (pointerHandler, dragDropHandler, hitTarget) = (null, null, null);
    }
}
