/*
 * Carries a sprite sheet; null Frames tells Element.Merge that none was set.
 */
namespace Render.Models;

public sealed partial class Game
{
    /// <summary>A sprite sheet.</summary>
    public sealed record Animation
    {
        public AnimationMeta Meta { get; init; } = new();

        public Dictionary<string, AnimationFrame>? Frames { get; init; }
    }
}
