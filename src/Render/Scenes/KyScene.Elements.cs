using Render.Components;
using Render.Models;
using Render.Models.Db;
using Render.ViewObjects;
using Stage.Tweens;

namespace Render.Scenes;

// Making the element objects, playing their effects, and freeing them with everything else that the runner holds.
public partial class KyScene
{
    private readonly List<Animation> animations = [];
    private readonly List<Tween> tweens = [];

    public bool IsBeforeMount { get; private set; } = true;

    /// <summary>The element effects that the runner keeps, finished or not.</summary>
    internal int PlayingAnimations => animations.Count;

    /// <summary>Makes the object of an active record, or adopts the one that the previous scene handed over for it.</summary>
    public KyGameObject? AddGameObject(Element definition)
    {
        if (!definition.IsActive() || View is not { } view)
        {
            return null;
        }

        var element = Adopt(definition) ?? KySceneHelper.CreateGameObject(this, definition, Model.Elements ?? []);

        // Sounds belong to the shell, so that they outlast the scene.
        if (element is not (null or KyAudio))
        {
            element.GetGameObject().SetParent(view.SubObject);
            Elements.AddElement(element);
        }

        return element;
    }

    public Animation? PrepareElementEffects(KyGameObject element, IReadOnlyList<Effect> effects)
    {
        var playable = KySceneHelper.PlayableEffects(effects);
        if (playable.Count == 0)
        {
            return null;
        }

        // A job that animates again and again would otherwise grow the list for as long as the scene lasts.
        if (IsMountingDone)
        {
            animations.RemoveAll(animation => animation.IsCompleted);
        }

        var prepared = new Animation(element, playable, Props);
        prepared.Prepare();
        animations.Add(prepared);
        return prepared;
    }

    /// <summary>Only typewriters count: a scene does not wait for its fades and moves.</summary>
    public bool IsAllAnimationCompleted() => animations.TrueForAll(animation => animation.IsCompleted || !animation.HasTypewriter());

    /// <summary>Takes every element effect to its end; with <paramref name="kill"/> they are also dropped.</summary>
    public void StopAllAnimations(bool kill)
    {
        animations.ToList().ForEach(animation => animation.CompleteAnim(kill));
        if (kill)
        {
            animations.Clear();
        }
    }

    /// <summary>Ends the effects and job timers, destroys the elements and gives the view back. A second call does nothing.</summary>
    public void RecycleOrClear()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        StopAllAnimations(kill: true);
        tweens.ForEach(tween => tween.Kill());
        tweens.Clear();
        flashes.ForEach(flash => flash.Destroy());
        DestroyAll(Elements);
        DestroyAll(HandoffElements);
        if (View is { } view)
        {
            View = null;
            ViewObjectManager.Recycle(view);
        }
    }

    /// <summary>Ties a job timer or a scene effect to the runner: recycling stops it.</summary>
    internal Tween Own(Tween tween)
    {
        tweens.RemoveAll(owned => !owned.IsAlive);
        tweens.Add(tween);
        return tween;
    }

    private static void DestroyAll(ElementCollection elements)
    {
        foreach (var element in elements)
        {
            elements.RemoveElement(element);
            element.Destroy();
        }
    }

    private void TranslateDefinitions()
    {
        if (string.IsNullOrEmpty(Db.GetLanguage()))
        {
            return;
        }

        for (var index = 0; index < ModelElements.Count; index++)
        {
            ModelElements[index] = KySceneHelper.TranslateElement(ModelElements[index]);
        }
    }

    private void CreateElements()
    {
        foreach (var music in Config.Sounds?.Where(sound => sound.Type == "music") ?? [])
        {
            AddGameObject(music);
        }

        foreach (var definition in ModelElements.ToList())
        {
            if (AddGameObject(definition) is { } element && definition.Effects is { } effects)
            {
                PrepareElementEffects(element, effects);
            }
        }

        IsBeforeMount = false;
    }

    private KyGameObject? Adopt(Element definition)
    {
        var handed = HandoffElements.FirstOrDefault(
            element => element.GetHandoffKey() == definition.HandoffKey && element.GetKyType() == definition.Type);
        if (handed is null || string.IsNullOrWhiteSpace(definition.HandoffKey))
        {
            return null;
        }

        HandoffElements.RemoveElement(handed);
        handed.GetGameObject().SetParent(SubGameObject);
        handed.SetConfig(KySceneHelper.FormatGameObjData(definition, Props, Size));
        handed.Handoff(this);
        handed.Render();
        return handed;
    }

    private void RunElementEffects() => animations.ToList().ForEach(animation => animation.PlayAnim());

    private void ExecuteWaitForExecBeforeMountJobs()
    {
        foreach (var element in Elements)
        {
            foreach (var job in element.GetConfig().WaitForExecBeforeMountJobs ?? [])
            {
                KySceneHelper.RunElementJobAction(this, element, job);
            }
        }
    }

    private void UpdateElements()
    {
        foreach (var element in Elements)
        {
            // An element's event can end the scene in the middle of the round.
            if (!IsDestroyed && element.GetKyType() is "animation" or "component" or "video")
            {
                element.Update();
            }
        }
    }
}
