using Stage;

namespace Render.Components.Effects;

/// <summary>Hands out effects by name. All scenes share one pool for each kind, so a long play costs no more memory.</summary>
internal static class EffectFactory
{
    private static readonly Dictionary<string, Type> Kinds = new(StringComparer.OrdinalIgnoreCase)
    {
        ["fadeIn"] = typeof(Fade),
        ["fadeOut"] = typeof(Fade),
        ["move"] = typeof(Move),
        ["rotate"] = typeof(Rotate),
        ["scale"] = typeof(Scale),
        ["shake"] = typeof(Shake),
        ["typewriter"] = typeof(TypeWriter1),
        ["typewriter1"] = typeof(TypeWriter1),
        ["typewriter2"] = typeof(TypeWriter2),
    };

    private static readonly Dictionary<Type, EffectPool> Pools = [];

    static EffectFactory() => StageLoop.Resetting += Pools.Clear;

    /// <summary>Null for a name that is no kind of effect.</summary>
    public static KyEffect? Get(string? name) => Kinds.TryGetValue(name ?? "", out var kind) ? PoolOf(kind).Get() : null;

    public static void Recycle(KyEffect effect) => PoolOf(effect.GetType()).Recycle(effect);

    private static EffectPool PoolOf(Type kind) =>
        Pools.TryGetValue(kind, out var pool) ? pool : Pools[kind] = new EffectPool(kind);
}
