/*
 * Opens the job's translated link after rewriting its query; a blank link opens nothing.
 * WithOrigin cuts the link into address, query and fragment, and ParseQueryString turns the query
 * into an ordered map. The two origin marks then go in at the end, and the pieces are escaped and
 * joined again.
 */
using System.Net;
using Render.Models;
using Stage;

namespace Render.Scenes.Jobs;

/// <summary>Opens a web link in the system browser, marked with the platform and the game that it came from.</summary>
public sealed class KyWebviewJob : KyJob
{
    private const string Source = "utm_source";
    private const string Medium = "utm_medium";

    private static string SystemName =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    /// <summary>The marks of a campaign link. The job writes only the source and the medium, so nothing makes one yet.</summary>
    public sealed record Utm(string Source, string Medium, string Campaign, string Term, string Content)
    {
        public override string ToString() =>
            $"utm_source={Source}&utm_medium={Medium}&utm_campaign={Campaign}&utm_term={Term}&utm_content={Content}";
    }

    public override void Execute(KyScene scene)
    {
        var link = I18n.Trans("openURL", JobConfig.T, JobConfig.OpenURL);
        if (!string.IsNullOrWhiteSpace(link))
        {
            Device.OpenInBrowser(WithOrigin(link.Trim()));
        }
    }

    private static string WithOrigin(string link)
    {
        // The query starts at the last question mark, and a # is searched for only from there:
        // a?x=1#top gives a, x=1 and #top. Without a question mark the search starts at 0, so
        // a#top gives a, an empty query and #top.
        var mark = link.LastIndexOf('?');
        var fragment = link.IndexOf('#', Math.Max(mark, 0)) is >= 0 and var hash ? hash : link.Length;
        var (address, query) = mark < 0 ? (link[..fragment], "") : (link[..mark], link[(mark + 1)..fragment]);

        var values = ParseQueryString(query);
        // Add throws on a name already present, so marks that the link brought along have to go
        // first.
        values.Remove(Source);
        values.Remove(Medium);
        values.Add(Source, $"app_platform_{App.Platform}");
        values.Add(Medium, FormattableString.Invariant($"{SystemName}_{App.StoreId}"));
        var pairs = values.Select(pair => $"{Uri.EscapeDataString(pair.Key)}={Uri.EscapeDataString(pair.Value)}");
        return $"{address}?{string.Join('&', pairs)}{link[fragment..]}";
    }

    private static OrderedDictionary<string, string> ParseQueryString(string query)
    {
        var values = new OrderedDictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var parts in query.Split('&', StringSplitOptions.RemoveEmptyEntries).Select(segment => segment.Split('=', 2)))
        {
            var name = parts.Length == 2 ? WebUtility.UrlDecode(parts[0]) : "";
            var value = WebUtility.UrlDecode(parts[^1]);
            // A repeated name gathers its values: a=1&a=2 is kept as 1,2 under a single a.
            values[name] = values.TryGetValue(name, out var earlier) ? $"{earlier},{value}" : value;
        }

        return values;
    }
}
