using Render.Pools;

namespace Render.Components.Effects;

/// <summary>The idle effects of one kind.</summary>
internal sealed class EffectPool(Type kind) : ListPool<KyEffect>
{
    protected override KyEffect Create() => (KyEffect)Activator.CreateInstance(kind)!;

    // A waiting effect must not keep the element and the scene of its last run alive.
    protected override void OnRecycle(KyEffect item) => item.ClearEvent();
}
