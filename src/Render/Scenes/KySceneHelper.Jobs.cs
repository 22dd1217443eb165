/*
 * Applies jobs to elements and to sounds. Before mounting, RunElementJob edits the owner's
 * records; afterwards it acts on the live object, which Activate may have to make first. Child
 * jobs start only when the element was found. Audio jobs are reduced to one verb, which is invoked
 * on each matching sound in App.Audios.
 */
using Render.Components;
using Render.Models;
using Render.Utils;

namespace Render.Scenes;

// The jobs that act on elements and on the sounds that are playing.
public static partial class KySceneHelper
{
    /// <summary>Changes or drives the job's element, then starts the job's child jobs.</summary>
    public static void RunElementJob(IElementOwner owner, Job job)
    {
        if (!(owner.IsBeforeMount ? TryChangeDefinition(owner.Definitions, job) : TryChangeObject(owner, job)))
        {
            LogLog.Error($"RunElementJob: {job.Element} not found!");
        }
        else if (job.Jobs is { Count: > 0 } children)
        {
            owner.RunJobs(children);
        }
    }

    public static void RunElementJobAction(IElementOwner owner, KyGameObject element, Job job)
    {
        if (IsPlaybackAction(job.Action))
        {
            element.Invoke(job.Action!, job.Payload);
            return;
        }

        var patch = TranslateJob(job).Payload with { Cid = job.Element };
        // TranslateElement comes after the formatting because a translation looked up by address
        // needs the address with its template already filled in.
        element.PatchConfig(TranslateElement(FormatGameObjData(patch, owner.Props, owner.Size)));
        element.Render();
        // Effects are prepared after Render, so they play on an element that already has the
        // patch.
        if (patch.Effects is { Count: > 0 } effects)
        {
            owner.PrepareElementEffects(element, effects)?.PlayAnim();
        }
    }

    /// <summary>
    /// An unknown action gives a null list, which the other overload ignores.
    /// </summary>
    public static void RunAudioJob(Job job) => RunAudioJob(job.Action, job.Action switch
    {
        "stopTypeList" => job.Payload.StopTypeList,
        "stopList" => job.Payload.StopList,
        "resumeList" => job.Payload.ResumeList,
        "pauseList" => job.Payload.PauseList,
        "playList" => job.Payload.PlayList,
        _ => null,
    });

    /// <summary>Acts on the sounds that a list names: by type for "stopTypeList", by id for the other actions.</summary>
    public static void RunAudioJob(string? action, IReadOnlyList<string>? list)
    {
        var verb = action switch
        {
            "stopTypeList" or "stopList" => "stop",
            "resumeList" => "resume",
            "pauseList" => "pause",
            "playList" => "play",
            _ => null,
        };
        if (verb is null || list is null)
        {
            return;
        }

        // ToList settles the choice first, so a verb that alters App.Audios cannot disturb the
        // loop.
        var chosen = App.Audios.Where(audio => list.Contains(action == "stopTypeList" ? audio.GetKyType() : audio.GetId())).ToList();
        chosen.ForEach(audio => audio.Invoke(verb, new Element()));
    }

    private static bool IsPlaybackAction(string? action) => action is "play" or "pause" or "resume" or "stop" or "setSkin";

    private static bool TryChangeDefinition(List<Element> definitions, Job job)
    {
        var index = definitions.FindIndex(definition => definition.Cid == job.Element);
        if (index < 0)
        {
            return false;
        }

        var definition = definitions[index];
        // A playback action needs a live object, so the job is queued on the record, behind those
        // already waiting. Other payloads are merged with their templates unfilled, since
        // CreateGameObject formats the record when it makes the object.
        definitions[index] = IsPlaybackAction(job.Action)
            ? definition with { WaitForExecBeforeMountJobs = [.. definition.WaitForExecBeforeMountJobs ?? [], job] }
            : definition.Merge(TranslateElement(TranslateJob(job).Payload));
        return true;
    }

    private static bool TryChangeObject(IElementOwner owner, Job job)
    {
        // An element that Activate has just made still goes through the same job below, so the
        // rest of the payload reaches it too.
        if ((owner.Elements.GetElement(job.Element ?? "") ?? Activate(owner, job)) is not { } element)
        {
            return false;
        }

        RunElementJobAction(owner, element, job);
        return true;
    }

    // An element that was left out for being inactive is made when a job switches it on.
    private static KyGameObject? Activate(IElementOwner owner, Job job)
    {
        // Only a payload that switches the element on may create it; otherwise the null makes
        // RunElementJob log the element as not found.
        if (!Strict.Bool(job.Payload.IsActiveText) || owner.Definitions.Find(record => record.Cid == job.Element) is not { } definition)
        {
            return null;
        }

        // The flag is set on a copy, so the owner's record keeps its own value.
        var element = owner.AddGameObject(definition with { IsActiveText = "True" });
        if (element is not null)
        {
            // Once registered, the element is found by later jobs and not made a second time.
            owner.Elements.AddElement(element);
        }

        return element;
    }
}
