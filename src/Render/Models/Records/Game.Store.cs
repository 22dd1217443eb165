/*
 * Holds the store listing's identifiers and pack type; a missing Id reads as 0, a missing text as
 * null.
 */
using Newtonsoft.Json;

namespace Render.Models;

public sealed partial class Game
{
    /// <summary>The game's store listing.</summary>
    public sealed record Store
    {
        public int Id { get; init; }

        public string? Uuid { get; init; }

        [JsonProperty("game_pack_type")]
        public string? GamePackType { get; init; }
    }
}
