using Stage;
using Stage.Objects;

namespace Render;

/// <summary>
/// For a scene that stands between others: once it has been shown for three seconds, it frees in every frame the memory that
/// nothing holds any more, so that the next scene starts from as little as can be.
/// </summary>
public sealed class EmptyScene : Component
{
    private const float SecondsBeforeFreeing = 3;

    private float deltaTime;

    protected override void OnFrame()
    {
        deltaTime += Clock.Delta;
        if (deltaTime > SecondsBeforeFreeing)
        {
            Lifetime.FreeMemory();
        }
    }
}
