/*
 * Writes the given autoplay settings through Change, which also tells the watches, after GetArgs
 * has filled the templates.
 */
using Newtonsoft.Json.Linq;
using Render.Utils;

namespace Render.Scenes.Jobs.SysJob.Subjobs;

/// <summary>Changes those autoplay settings that it has an argument for.</summary>
public sealed class KySysAutoplaySubjob : KySysSubjob
{
    public override void Execute(KyScene scene)
    {
        var args = GetArgs(scene);
        ChangeIfGiven("autoplay", args.Open, AsNumber);
        ChangeIfGiven("autoplayDelay", args.Delay, AsNumber);
        // Kept as text, while the other three settings are stored as numbers.
        ChangeIfGiven("autoplayByType", args.AutoplayByType, text => text);
        ChangeIfGiven("autoplayAdditionalDelay", args.AutoplayAdditionalDelay, AsNumber);

        static JToken AsNumber(string text) => Number.FromString(text);

        void ChangeIfGiven(string setting, string? text, Func<string, JToken> read)
        {
            // A blank argument leaves its setting untouched, but "0" is not blank and is written.
            if (!string.IsNullOrWhiteSpace(text))
            {
                Change(scene, setting, read(text));
            }
        }
    }
}
