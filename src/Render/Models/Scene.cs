using Newtonsoft.Json.Linq;
using Render.Utils;

namespace Render.Models;

/// <summary>The model of a scene, and the rules by which a branch is chosen.</summary>
public sealed class Scene(Game.Scene config) : AbstractBaseScene(config)
{
    /// <summary>The jobs of the branch that holds, in the first job that has branches.</summary>
    public static List<Job>? RunIfJobs(IEnumerable<Job>? jobs, Props? parameters)
    {
        var job = jobs?.FirstOrDefault(candidate => candidate.Ifs is { Count: > 0 });
        return BranchThatHolds(job, parameters) is { } branch ? branch.Jobs : job?.ElseObj.Jobs;
    }

    /// <summary>The target of the branch that holds, in the first job that has a list of branches, even an empty one.</summary>
    public static string? RunSceneIfJobs(IEnumerable<Job>? jobs, Props? parameters)
    {
        var job = jobs?.FirstOrDefault(candidate => candidate.Ifs is not null);
        return BranchThatHolds(job, parameters) is { } branch ? branch.To : job?.ElseObj.To;
    }

    public static bool ConditionObjParse(JToken? a, JToken? b, string? op, Props? parameters)
    {
        if (a is null || b is null)
        {
            throw new InvalidDataException("A condition lacks one of its two values.");
        }

        var template = a.ToText();
        var left = TypeString.Stringlize(template, parameters);
        var right = b is JArray ? "" : TypeString.Stringlize(b.ToText(), parameters);
        var list = b as JArray ?? [];

        // Games rely on an "=" anywhere in the left side making the comparison numeric.
        return template.Contains('=')
            ? CompareNumbers(Float.FromString(left), op, Float.FromString(right), list)
            : CompareTexts(left, op, right, list, parameters);
    }

    private static JobIf? BranchThatHolds(Job? job, Props? parameters)
    {
        bool Holds(JobCondition condition) => ConditionObjParse(condition.A.From, condition.B.From, condition.Op, parameters);

        return job?.Ifs?.Find(branch => branch.Conds is not { Count: > 0 } conditions
            || (branch.Type == "oneOf" ? conditions.Any(Holds) : conditions.Count(Holds) == conditions.Count));
    }

    private static bool CompareTexts(string left, string? op, string right, JArray list, Props? parameters)
    {
        bool IsListed() =>
            list.Any(item => item.Type == JTokenType.String && TypeString.Stringlize(item.ToText(), parameters) == left);

        return op switch
        {
            "=" => left == right,
            "!=" => left != right,
            "in" or "oneOf" => IsListed(),
            "notIn" => !IsListed(),
            _ => false,
        };
    }

    private static bool CompareNumbers(float left, string? op, float right, JArray list)
    {
        bool IsListed() => list.Any(item => item.Type switch
        {
            JTokenType.Float => (double)item == left,
            JTokenType.Integer => (double)item == Math.Truncate(left),
            _ => false,
        });

        return op switch
        {
            "=" => left == right,
            "!=" => left != right,
            "<" => left < right,
            "<=" => left <= right,
            ">" => left > right,
            ">=" => left >= right,
            "in" or "oneOf" => IsListed(),
            "notIn" => !IsListed(),
            _ => false,
        };
    }
}
