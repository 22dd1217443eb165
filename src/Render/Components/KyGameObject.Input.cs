using Render.Components.Input;
using SkiaSharp;
using Stage.Drawing;
using Stage.Input;

namespace Render.Components;

// An element lets the pointer through until a job binds one of its events.
public abstract partial class KyGameObject
{
    private const float PressedAlpha = 0.3f;

    private readonly HashSet<string> boundEvents = [];
    private PointerHandler? pointerHandler;
    private DragDropHandler? dragDropHandler;
    private Image? hitTarget;

    public Action<PointerEvent>? OnPointerEnter { get; set; }

    public Action<PointerEvent>? OnPointerLeave { get; set; }

    public Action<PointerEvent>? OnPointerDown { get; set; }

    public Action<PointerEvent>? OnPointerUp { get; set; }

    /// <summary>Games may bind it, but it is never raised.</summary>
    public Action<PointerEvent>? OnPointerMove { get; set; }

    public Action<PointerEvent>? OnClick { get; set; }

    /// <summary>Whether the pointer hits the element and what it holds.</summary>
    protected bool HasClickEvent { get; set => Group.BlocksHits = field = value; }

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

        var isFirst = boundEvents.Add(eventName);
        switch (eventName)
        {
            case "pointerenter": handler.OnPointerEnterHandler += OnPointerEnter; break;
            case "pointerleave": handler.OnPointerExitHandler += OnPointerLeave; break;
            case "pointerdown": handler.OnPointerDownHandler += OnPointerDown; break;
            case "pointerup": handler.OnPointerUpHandler += OnPointerUp; break;
            case "click":
                if (isFirst)
                {
                    BindClickEventDefaultHandler(handler);
                }

                handler.OnPointerClickHandler += OnClick;
                break;
        }
    }

    /// <summary>Runs once, when the element begins to take the pointer.</summary>
    protected virtual void OnBindingDefaultEventHandler(PointerHandler pointer, DragDropHandler dragDrop)
    {
    }

    private void BindClickEventDefaultHandler(PointerHandler handler)
    {
        handler.OnPointerDownHandler += _ => ShowAlpha(Group.Alpha * PressedAlpha);
        handler.OnPointerUpHandler += _ => ShowAlpha(ElementConfig.Alpha);
    }

    // An earlier handler of the same event may have ended the scene.
    private void ShowAlpha(float alpha)
    {
        if (!IsDestroyed)
        {
            Group.Alpha = alpha;
        }
    }

    private void RemoveInput()
    {
        pointerHandler?.Remove();
        dragDropHandler?.Remove();
        hitTarget?.Remove();
        (pointerHandler, dragDropHandler, hitTarget) = (null, null, null);
    }
}
