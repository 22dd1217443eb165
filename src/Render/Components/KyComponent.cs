/*
 * Builds child elements from a component's definition and keeps them in step with it at each
 * render. OnRender reloads the settings, translates the definitions, fills the props and runs the
 * jobs, then sizes the box, creates or re-renders the children and plays their effects. That order
 * matters: jobs may change what the children are made from, and centring a child reads the new
 * size. Definitions holds this instance's own working list and Elements the live children, matched
 * by Cid.
 */
using System.Numerics;
using Render.Models;
using Render.Models.Db;
using Render.Scenes;
using Render.Utils;
using Render.ViewObjects;

namespace Render.Components;

/// <summary>A reusable piece of scene: child elements with their own props, translations and jobs, scaled as one.</summary>
public partial class KyComponent : PooledElement<KyComponentViewObject>, IElementOwner
{
    // Set only while a child is being constructed, since a child renders before it can be told whose it is.
    private static KyComponent? adopting;

    /// <summary>
    /// Read in a field initializer, which runs before the constructor's Render, because children
    /// created by that render may already ask IsWithin about the owners above. Null when no
    /// component is creating this one.
    /// </summary>
    private readonly KyComponent? owner = adopting;
    private readonly HashSet<string> refused = [];
    private KyComponentConfig settings;
    private Props? propsT;

    public KyComponent(KyScene scene, Element record)
        : this("component", scene, record)
    {
    }

    protected KyComponent(string kyType, KyScene scene, Element record)
        : base(kyType, scene, record)
    {
        settings = new KyComponentConfig(record);
        Definitions = [.. settings.Elements];
        // Comes last because OnRender works on Definitions. The constructor body of a derived
        // class has not run yet at this point.
        Render();
    }

    public ElementCollection Elements { get; } = new();

    public List<Element> Definitions { get; }

    public Props Props { get; } = [];

    public bool IsBeforeMount => Lifecycle == ElementLifecycle.BeforeMount;

    public Vector2 Size => Rect.Size;

    /// <summary>
    /// Returns null and adds nothing once the component is destroyed or when Create gives no child.
    /// Effects are only prepared here; OnRender plays them after its pass over the children.
    /// </summary>
    public KyGameObject? AddGameObject(Element definition)
    {
        if (IsDestroyed || Create(Centred(definition)) is not { } child)
        {
            return null;
        }

        child.GetGameObject().SetParent(Container);
        child.ParentId = GetId();
        child.OwnerProps = propsT;
        Elements.AddElement(child);

        // Its constructor filled in its text with the scene's props.
        if (child is KyText or KyButton)
        {
            child.Render();
        }

        PrepareElementEffects(child, definition.Effects ?? []);
        return child;
    }

    public override void Update()
    {
        foreach (var child in Elements)
        {
            if (Lifecycle == ElementLifecycle.Mounted && child.GetKyType() is "animation" or "component")
            {
                child.Update();
            }
        }
    }

    protected override void OnRender(RenderArgs args)
    {
        var record = GetConfig();
        settings = new KyComponentConfig(record);
        if (args.StopAllAnimations)
        {
            StopAllAnimations(kill: false);
        }

        TranslateDefinitions();
        propsT = KySceneHelper.SetProps(Props, settings.DeclaredProps, record.ParamsObj, record.T);
        foreach (var child in Elements)
        {
            child.OwnerProps = propsT;
        }

        RunOwnJobs();
        // A job may have destroyed the component, and the steps below must not show it again.
        if (IsDestroyed)
        {
            return;
        }

        ScaleToStyle(record.Style);
        ShowView();
        RenderChildren(args.ForTranslate);
        RunElementEffects();
        PostRender();
    }

    protected override void OnDestroyed()
    {
        StopAllAnimations(kill: true);
        ClearTimers();
        foreach (var child in Elements)
        {
            (child as KyAudio)?.RemoveFromApp();
            child.Destroy();
        }

        base.OnDestroyed();
    }

    /// <summary>
    /// The length stays in editor units and the scale makes up the difference: a written width of
    /// 300 on a canvas 600 wide gives length 600 and scale 0.5. A blank side, or a canvas without
    /// size, keeps scale 1.
    /// </summary>
    private static (float Length, float Scale) Fit(string? written, float editorLength) =>
        !string.IsNullOrWhiteSpace(written) && editorLength > 0
            ? (editorLength, Strict.Float(written) / editorLength)
            : (Strict.Float(written), 1);

    private void ScaleToStyle(ElementStyle style)
    {
        var (across, down) = (Fit(style.Width, settings.EditorSize.X), Fit(style.Height, settings.EditorSize.Y));
        Place(new Vector2(across.Length, down.Length));
        Rect.Scale = new Vector2(across.Scale, down.Scale);
    }

    private void TranslateDefinitions()
    {
        if (!string.IsNullOrEmpty(Db.GetLanguage()))
        {
            var translated = Definitions.ConvertAll(KySceneHelper.TranslateElement);
            Definitions.Clear();
            Definitions.AddRange(translated);
        }
    }

    private void RenderChildren(bool forTranslate)
    {
        var elementJobs = forTranslate ? KySceneHelper.ElementJobsOf(settings.Jobs, Props) : [];
        // Walks a copy, since creating or rendering a child may change Definitions. A definition
        // without a live child, even one refused earlier, is tried again at each render.
        foreach (var definition in Definitions.ToList())
        {
            if (Elements.GetElement(definition.Cid ?? "") is not { } child)
            {
                AddGameObject(definition);
                continue;
            }

            // Patches from the settings' text, because Definitions may already be translated. A
            // definition that is not in the settings has no such source and is just rendered.
            if (forTranslate && settings.Elements.FirstOrDefault(each => each.Cid == definition.Cid) is { } untranslated)
            {
                child.PatchConfig(KySceneHelper.TranslationPatch(untranslated, propsT, elementJobs));
            }

            child.Render();
        }

        // A child that takes the pointer, such as a text that scrolls, is reached only through its component.
        if (Elements.Any(child => child.HasClickEvent))
        {
            HasClickEvent = true;
        }
    }

    /// <summary>A record with its templates filled in, and moved so that the editor's centre is the component's.</summary>
    private Element Centred(Element record)
    {
        var formatted = KySceneHelper.FormatGameObjData(record, Props, Size);
        var written = new Vector2(Strict.Float(formatted.Style.Left), Strict.Float(formatted.Style.Top));
        // Half the difference between stage and canvas is added: an 800 by 600 canvas on a 1920 by
        // 1080 stage shifts by (560, 240), so a left of 100 becomes 660.
        var position = written + ((KySceneHelper.StageSize - settings.EditorSize) / 2);
        var style = formatted.Style with { Left = RecordText.Write(position.X), Top = RecordText.Write(position.Y) };
        return formatted with { Style = style };
    }

    private KyGameObject? Create(Element record)
    {
        if (!record.IsActive())
        {
            return null;
        }

        if (WouldContainItself(record))
        {
            // Add is false for a Cid already in the set, so repeated renders log the error once.
            if (refused.Add(record.Cid ?? ""))
            {
                LogLog.Error($"The component \"{record.From ?? record.Cid}\" contains itself. The inner one is left out.");
            }

            return null;
        }

        // Creation nests, so the outer component is put back afterwards, even when a constructor
        // throws; otherwise later elements would get the wrong owner.
        var outer = adopting;
        adopting = this;
        try
        {
            var siblings = record.Type == "group" ? Definitions.ConvertAll(Centred) : [];
            return KySceneHelper.CreateGameObject(GetScene(), record, siblings);
        }
        finally
        {
            adopting = outer;
        }
    }

    private bool WouldContainItself(Element record) => record.Type switch
    {
        "component" => !string.IsNullOrEmpty(record.From) && IsWithin(record.From),
        "group" => this is KyGroup && record.Cid == GetId(),
        _ => false,
    };

    /// <summary>
    /// Climbs the owners until a name matches or none is left. If A holds B and B holds A, the
    /// inner A is refused because B's owner is A.
    /// </summary>
    private bool IsWithin(string component) => GetConfig().From == component || owner?.IsWithin(component) == true;
}
