/*
 * Holds one script step of any kind in a single record, so most fields are null for a given job.
 * Jobs nest through Jobs, Ifs and ElseObj, and Scene picks the branch to follow from the last two.
 */
using Newtonsoft.Json;
using Render.Utils;

namespace Render.Models;

/// <summary>One step of a scene's script.</summary>
public sealed record Job
{
    [JsonProperty("_cid")]
    public string? Cid { get; init; }

    /// <summary>
    /// The initial value stands when the JSON has no type.
    /// </summary>
    public string? Type { get; init; } = "bind";

    [JsonProperty("isActive")]
    public string? IsActiveText { get; init; }

    public string? RenderOnTemplatePath { get; init; }

    public string? RenderOnSceneType { get; init; }

    public string? Delay { get; init; }

    public string? Repeat { get; init; }

    public List<I18nConfig>? T { get; init; }

    public JobFrom From { get; init; } = new();

    public string? To { get; init; }

    public string? Name { get; init; }

    [JsonProperty("for")]
    public string? ForString { get; init; }

    /// <summary>
    /// Null and empty differ: Scene.RunIfJobs passes over a job with an empty list, while
    /// Scene.RunSceneIfJobs stops at it and takes the target in ElseObj.
    /// </summary>
    public List<JobIf>? Ifs { get; init; }

    /// <summary>
    /// Never null by default, so Scene can read its target or jobs unchecked; both are null without
    /// an else.
    /// </summary>
    [JsonProperty("else")]
    public JobElse ElseObj { get; init; } = new();

    [JsonProperty("event")]
    public string? EventName { get; init; }

    public string? Element { get; init; }

    public List<Job>? Jobs { get; init; }

    public List<Effect>? Effects { get; init; }

    public bool UseAsync { get; init; }

    public string? Action { get; init; }

    public Element Payload { get; init; } = new();

    public string? Command { get; init; }

    public JobArgs Args { get; init; } = new();

    public string? Key { get; init; }

    public JobScene Scene { get; init; } = new();

    [JsonProperty("params")]
    public Props? ParamsObj { get; init; }

    public string? OpenURL { get; init; }

    [JsonProperty("__sortOrder")]
    public int SortOrder { get; init; }

    [JsonProperty("__pack")]
    public AppPack? Pack { get; init; }

    public bool IsActive() => Strict.Flag(IsActiveText);
}
