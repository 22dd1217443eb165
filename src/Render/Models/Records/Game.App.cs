/*
 * Holds the game's settings as read from JSON; texts and lists that are absent there stay null.
 */
using Newtonsoft.Json;

namespace Render.Models;

public sealed partial class Game
{
    /// <summary>The game's own settings and metadata.</summary>
    public sealed record App
    {
        public string? Uuid { get; init; }

        public string? Name { get; init; }

        [JsonProperty("default_lang")]
        public string? DefaultLang { get; init; }

        public string? Theme { get; init; }

        public string? Template { get; init; }

        public List<AppPlugin>? Plugins { get; init; }

        public List<AppPack>? Packs { get; init; }

        /// <summary>
        /// Starts as an empty record, so that code can read through it when the JSON has no such
        /// key.
        /// </summary>
        public AppMeta Meta { get; init; } = new();

        [JsonProperty("created_at")]
        public string? CreatedAt { get; init; }

        [JsonProperty("updated_at")]
        public string? UpdatedAt { get; init; }
    }
}
