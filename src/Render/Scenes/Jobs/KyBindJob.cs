/*
 * Turns a bind job into a handler on an element of the scene. Execute finds the element, turns
 * some bindings away and stores a closure, and BindClick does the real work later, when the event
 * fires. The child jobs are started without waiting for them to end.
 */
using Render.Components;
using Stage;

namespace Render.Scenes.Jobs;

/// <summary>Makes an event of an element run the job's child jobs.</summary>
public class KyBindJob : KyJob
{
    // The menu has to open even in a scene that has asked to leave, as the last scene of a game has.
    private const string MenuButtonId = "scene_el_menu";

    public override void Execute(KyScene scene)
    {
        if (string.IsNullOrWhiteSpace(JobConfig.Element) || JobConfig.EventName is not { Length: > 0 } eventName)
        {
            return;
        }

        var element = scene.Elements.GetElementIncludeGroup(JobConfig.Element);
        if (element is null || IsInBoundGroup(scene, element) || IsPointerEventOnBackdrop(element, eventName))
        {
            return;
        }

        element.InputEnable();
        SetHandler(element, eventName, () => ChainLimiter.Reactions.Run(this, () => BindClick(scene)));
        element.Binding(eventName);
    }

    private static bool IsInBoundGroup(KyScene scene, KyGameObject element) =>
        !string.IsNullOrWhiteSpace(element.ParentId) && scene.Model.CreatedBind?.Any(job => job.Element == element.ParentId) == true;

    /// <summary>
    /// Bars pointer and click events on these two modes, while others such as "start" or "complete"
    /// still bind.
    /// </summary>
    private static bool IsPointerEventOnBackdrop(KyGameObject element, string eventName) =>
        element.Mode is "background" or "video"
        && (eventName.StartsWith("pointer", StringComparison.Ordinal) || eventName.StartsWith("click", StringComparison.Ordinal));

    /// <summary>
    /// Assigns and does not add, so a later bind of the same event on the element replaces the
    /// earlier one. Names are matched with their exact case.
    /// </summary>
    private static void SetHandler(KyGameObject element, string eventName, Action run)
    {
        switch (eventName)
        {
            case "click": element.OnClick = _ => run(); break;
            case "pointerenter": element.OnPointerEnter = _ => run(); break;
            case "pointerleave": element.OnPointerLeave = _ => run(); break;
            case "pointerdown": element.OnPointerDown = _ => run(); break;
            case "pointerup": element.OnPointerUp = _ => run(); break;
            case "pointermove": element.OnPointerMove = _ => run(); break;
            case "start": element.OnStart = run; break;
            case "pause": element.OnPause = run; break;
            case "resume": element.OnResume = run; break;
            case "stop": element.OnStop = run; break;
            case "eachcomplete": element.OnEachComplete = run; break;
            case "complete": element.OnComplete = run; break;
        }
    }

    private void BindClick(KyScene scene)
    {
        // Read when the event fires, not when it is bound, so handlers set earlier fall silent
        // once the scene stops its events.
        if (scene.StopAllEvents && JobConfig.Element != MenuButtonId)
        {
            return;
        }

        KyJobFactory.RunJobsAsync(scene, JobConfig.Jobs).Forget();
        // Jobs that finish at once have already run by now, and one of them may have set
        // StopAllEvents, as the sys cg command does, so the flag is read a second time.
        if (!scene.StopAllEvents && JobConfig.EventName == "click")
        {
            scene.RerenderAll(needTranslate: false);
        }
    }
}
