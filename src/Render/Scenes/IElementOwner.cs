using System.Numerics;
using Render.Components;
using Render.Models;

namespace Render.Scenes;

/// <summary>What an element job acts on: a running scene, or a component with its children.</summary>
public interface IElementOwner
{
    ElementCollection Elements { get; }

    /// <summary>The owner's own copies of its element records.</summary>
    List<Element> Definitions { get; }

    /// <summary>True until the element objects are made. Until then, jobs change the definitions.</summary>
    bool IsBeforeMount { get; }

    Props Props { get; }

    /// <summary>The size that percentages in styles are shares of.</summary>
    Vector2 Size { get; }

    Animation? PrepareElementEffects(KyGameObject element, IReadOnlyList<Effect> effects);

    KyGameObject? AddGameObject(Element definition);

    /// <summary>Starts a job list without waiting for it.</summary>
    void RunJobs(IReadOnlyList<Job> jobs);
}
