using Render.Models;
using Render.Scenes;
using Stage.Drawing;
using Stage.Layout;
using Stage.Objects;
using Stage.Tweens;

namespace Render.Components;

/// <summary>
/// Something that a scene shows or sounds: its record, the settings read from that, and the stage object that carries it.
/// A kind's constructor ends with its first <see cref="Render"/>.
/// </summary>
public abstract partial class KyGameObject
{
    private readonly string kyType;
    private KyScene scene;
    private Element config;
    private readonly Dictionary<Type, Action> endlessEffects = [];

    protected KyGameObject(string kyType, KyScene scene, Element record, StageObject container)
    {
        (this.kyType, this.scene, config) = (kyType, scene, record);
        ElementConfig = new KyElementConfig(record);
        Mode = record.Mode;
        Container = container;
        Container.Name = GetFormattedId();
        Group = container.GetOrAdd<Group>();
    }

    public ElementLifecycle Lifecycle { get; private set; }

    public bool IsDestroyed => Lifecycle >= ElementLifecycle.BeforeDestroy;

    public string? Mode { get; }

    /// <summary>A text element's text with its templates filled in.</summary>
    public string ParsedText { get; protected set; } = "";

    /// <summary>The id of the component, group or game log that made the element; empty for a scene's own.</summary>
    public string ParentId { get; internal set; } = "";

    /// <summary>The props of the component that the element belongs to, for renders that an effect or a job asks for.</summary>
    internal Props? OwnerProps { get; set; }

    internal Rect Rect => Container.Rect;

    internal Group Group { get; }

    protected StageObject Container { get; }

    protected KyElementConfig ElementConfig { get; private set; }

    public string GetId() => config.Cid ?? "";

    /// <summary>
    /// Stops the endless effect of the same kind that the element plays already. The newer one is moved on after it in
    /// every frame and so draws over it; kept, the two would only pile up for as long as a job gives the effect again.
    /// </summary>
    internal void PlayEndlessEffect(Type kind, Action stop)
    {
        if (endlessEffects.Remove(kind, out var earlier))
        {
            earlier();
        }

        endlessEffects[kind] = stop;
    }

    public string GetFormattedId() => $"{kyType}:{GetId()}:{scene.GetId()}";

    public string GetHandoffKey() => config.HandoffKey ?? "";

    public KyScene GetScene() => scene;

    public string GetKyType() => kyType;

    public StageObject GetGameObject() => Container;

    public Element GetConfig() => config;

    /// <summary>Replaces the record. The caller renders afterwards.</summary>
    public void SetConfig(Element record) => (config, ElementConfig) = (record, new KyElementConfig(record));

    /// <summary>Takes over the fields that the patch sets. The caller renders afterwards.</summary>
    public virtual void PatchConfig(Element patch) => SetConfig(config.Merge(patch));

    /// <summary>Brings what is shown in line with the record.</summary>
    /// <param name="propsT">The translated props for its templates; null for those of its component or scene.</param>
    /// <param name="forTranslate">Whether the language has changed since the last render.</param>
    /// <param name="stopAllAnimations">Whether a component first takes its children's effects to their end.</param>
    public void Render(Props? propsT = null, bool forTranslate = false, bool stopAllAnimations = false)
    {
        // By now a destroyed element's view may be showing another element.
        if (!IsDestroyed)
        {
            OnRender(new RenderArgs(propsT ?? OwnerProps ?? scene.PropsT, forTranslate, stopAllAnimations));
        }
    }

    /// <summary>Runs in every frame, for the kinds that play.</summary>
    public virtual void Update()
    {
    }

    /// <summary>Moves the element to the next scene, which renders it with its own record.</summary>
    public void Handoff(KyScene next)
    {
        Lifecycle = ElementLifecycle.BeforeMount;
        UnbindPointerJobs();
        scene = next;
        Container.Name = GetFormattedId();
    }

    /// <summary>Ends the element and frees its stage objects. A second call does nothing.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        Lifecycle = ElementLifecycle.BeforeDestroy;
        RemoveInput();
        Tween.KillAll(Rect);
        Tween.KillAll(Group);
        OnDestroyed();
        Lifecycle = ElementLifecycle.Destroyed;
    }

    protected abstract void OnRender(RenderArgs args);

    /// <summary>Ends a render. An event that was raised during it may have destroyed the element.</summary>
    protected void PostRender() => Lifecycle = IsDestroyed ? Lifecycle : ElementLifecycle.Mounted;

    /// <summary>Runs once, to free what the kind holds.</summary>
    protected virtual void OnDestroyed() => Container.Destroy();

    /// <summary>What one render was asked for.</summary>
    protected readonly record struct RenderArgs(Props? PropsT, bool ForTranslate, bool StopAllAnimations);
}
