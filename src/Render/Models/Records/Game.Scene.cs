/*
 * Holds one scene's data as read from JSON: its place in the scene tree, its elements and effects,
 * and the job lists of its life cycle. It runs nothing itself; the Scene model takes it as its
 * configuration. Lists that the JSON leaves out stay null, so a reader has to allow for that.
 */
using Newtonsoft.Json;

namespace Render.Models;

public sealed partial class Game
{
    /// <summary>A scene, a container of scenes or an overlay.</summary>
    public sealed record Scene
    {
        public string? Id { get; init; }

        public string? Uuid { get; init; }

        public string? Name { get; init; }

        public string? Type { get; init; }

        /// <summary>
        /// A plain number, so a missing entry reads as 0 and cannot be told from a written 0.
        /// </summary>
        public int Seq { get; init; }

        [JsonProperty("parent_uuid")]
        public string? ParentUuid { get; init; }

        [JsonProperty("parent_type")]
        public string? ParentType { get; init; }

        public string? Template { get; init; }

        public string? Layout { get; init; }

        public string? Theme { get; init; }

        public List<Element>? Elements { get; init; }

        public List<Job>? Watch { get; init; }

        /// <summary>
        /// The key is given outright because Json.NET's default matching ignores case but not
        /// underscores.
        /// </summary>
        [JsonProperty("before_create")]
        public List<Job>? BeforeCreate { get; init; }

        public List<Job>? Created { get; init; }

        [JsonProperty("created_bind")]
        public List<Job>? CreatedBind { get; init; }

        [JsonProperty("before_mount")]
        public List<Job>? BeforeMount { get; init; }

        public List<Job>? Mounted { get; init; }

        [JsonProperty("before_update")]
        public List<Job>? BeforeUpdate { get; init; }

        public List<Job>? Updated { get; init; }

        [JsonProperty("before_destroy")]
        public List<Job>? BeforeDestroy { get; init; }

        public List<Job>? Destroyed { get; init; }

        public List<string>? Tags { get; init; }

        public List<Effect>? Effects { get; init; }

        public string? ThumbUrl { get; init; }

        public Dictionary<string, Prop>? Props { get; init; }
    }
}
