using Newtonsoft.Json.Linq;

namespace Tests.Support.Stories;

/// <summary>One step of a scene's script.</summary>
public sealed class JobDraft : Draft<JobDraft>
{
    public JobDraft After(int milliseconds) => Set("delay", milliseconds);

    /// <summary>Makes a scene job wait for a click.</summary>
    public JobDraft OnClick() => Set("event", "click");

    /// <summary>Adds a branch. A left side that starts with "=" makes the comparison numeric.</summary>
    public JobDraft When(string left, string op, JToken right, params JobDraft[] jobs) =>
        Add("ifs", new JobDraft().Add("conds", Condition(left, op, right)).Add("jobs", jobs).Json);

    /// <summary>Adds a branch that leads to a scene.</summary>
    public JobDraft When(string left, string op, JToken right, string to) =>
        Add("ifs", new JobDraft().Add("conds", Condition(left, op, right)).Set("to", to).Json);

    public JobDraft Else(params JobDraft[] jobs) => Add("else.jobs", jobs);

    public JobDraft Else(string to) => Set("else.to", to);

    private static JObject Condition(string left, string op, JToken right) =>
        new() { ["a"] = new JObject { ["from"] = left }, ["op"] = op, ["b"] = new JObject { ["from"] = right } };
}
