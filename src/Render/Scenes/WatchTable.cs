/*
 * Builds an index from database paths to the jobs whose templates mention them, so that a changed
 * path leads straight to its jobs. The constructor does all the filing: TemplatesOf gathers a
 * job's texts, PathMention finds the paths in them, and Db.FormatPath gives each path the form it
 * is filed under. JobsOf therefore finds only paths written in that same form, and answers null
 * for a path that nobody mentions.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using Render.Models;
using Render.Models.Db;
using Render.Utils;

namespace Render.Scenes;

/// <summary>A scene's watch jobs, filed under the database paths that their templates mention.</summary>
internal sealed partial class WatchTable
{
    private readonly Dictionary<string, List<Job>> jobsByPath = [];

    public WatchTable(IEnumerable<Job> jobs)
    {
        foreach (var job in jobs)
        {
            foreach (var mention in TemplatesOf(job).SelectMany(text => PathMention().Matches(text ?? "")))
            {
                Add(Db.FormatPath(mention.Value), job);
            }
        }
    }

    public bool IsEmpty => jobsByPath.Count == 0;

    public IReadOnlyList<Job>? JobsOf(string fullPath) => jobsByPath.GetValueOrDefault(fullPath);

    /// <summary>
    /// Job types other than these three yield no texts, so such jobs are never filed.
    /// </summary>
    private static IEnumerable<string?> TemplatesOf(Job job) => job.Type switch
    {
        "element" => TemplatesOf(job.Payload),
        "if" => (job.Ifs ?? [])
            .SelectMany(branch => branch.Conds ?? [])
            .SelectMany(condition => TextsAmong([condition.A.From, condition.B.From])),
        "plugin" => TextsAmong(job.ParamsObj?.Values.AsEnumerable() ?? []),
        _ => [],
    };

    private static IEnumerable<string?> TemplatesOf(Element payload) =>
    [
        payload.Url,
        payload.Text,
        .. StyleField.All.Select(field => field.Read(payload.Style)),
        .. (payload.Effects ?? []).Select(effect => effect.TweenConfig.Props).SelectMany(
            target => new[] { target.X, target.Y, target.ScaleX, target.ScaleY, target.Zoom, target.Angle, target.Alpha }),
    ];

    /// <summary>
    /// Numbers, objects and JSON nulls are passed over, as only a string can hold a template.
    /// </summary>
    private static IEnumerable<string?> TextsAmong(IEnumerable<JToken?> values) =>
        values.Where(value => value?.Type == JTokenType.String).Select(value => (string?)value);

    /// <summary>
    /// Takes a name that runs up to a closing brace: "Hi {{user.name}}" gives "user.name".
    /// </summary>
    [GeneratedRegex(@"[a-zA-Z][\w./[\]]*(?=\})")]
    private static partial Regex PathMention();

    private void Add(string path, Job job)
    {
        if (!jobsByPath.TryGetValue(path, out var jobs))
        {
            jobsByPath[path] = jobs = [];
        }

        // Several mentions of one path file a job once, judged by its Cid. Jobs with a blank Cid
        // cannot be told apart, so they skip this test.
        if (string.IsNullOrWhiteSpace(job.Cid) || !jobs.Exists(filed => filed.Cid == job.Cid))
        {
            jobs.Add(job);
        }
    }
}
