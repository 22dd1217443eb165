using Render.Models;

namespace Render.Scenes;

// Element and job records in the current language.
public static partial class KySceneHelper
{
    public static Element TranslateElement(Element element)
    {
        var url = I18n.Trans("url", element.T, TranslateAddress(element.Url));
        return element with { Url = url, Texture = url, Text = I18n.Trans("text", element.T, element.Text) };
    }

    public static Job TranslateJob(Job job) => job with
    {
        Payload = job.Payload with
        {
            Url = I18n.Trans("payload.url", job.T, TranslateAddress(job.Payload.Url)),
            Text = I18n.Trans("payload.text", job.T, job.Payload.Text),
        },
    };

    /// <summary>The element jobs of a list, with those of the branch that holds in each of its if jobs.</summary>
    public static List<Job> ElementJobsOf(IEnumerable<Job> jobs, Props props) =>
    [
        .. jobs.SelectMany(IEnumerable<Job> (job) => job.Type == "if" ? Scene.RunIfJobs([job], props) ?? [] : [job])
            .Where(job => job.Type == "element"),
    ];

    /// <summary>What a language change does to a live element: its record's text and address, or those that a job gave it.</summary>
    public static Element TranslationPatch(Element untranslated, Props? propsT, IEnumerable<Job> elementJobs)
    {
        var patch = TranslateElement(new Element
        {
            T = untranslated.T,
            Url = untranslated.Url is null ? null : TypeString.Stringlize(untranslated.Url, propsT),
            Text = untranslated.Text,
        });
        foreach (var payload in elementJobs.Where(job => job.Element == untranslated.Cid).Select(job => TranslateJob(job).Payload))
        {
            if (untranslated.Text is not null && payload.Text is { } text)
            {
                patch = patch with { Text = text };
            }

            if (untranslated.Url is not null && payload.Url is not null)
            {
                var url = TypeString.Stringlize(payload.Url, propsT);
                patch = patch with { Url = url, Texture = url };
            }
        }

        return patch;
    }

    // The game's own table translates a picture or a sound by its address.
    private static string? TranslateAddress(string? url) => I18n.Trans(url, [], url);
}
