/*
 * Passes an overlay request to the model's RunPluginJob callback, with parameters filled from the
 * scene's props and, over them, those of the pack.
 */
using Newtonsoft.Json.Linq;
using Render.Models;

namespace Render.Scenes.Jobs;

/// <summary>Asks the shell to open or close an overlay, with the templates in its parameters filled in.</summary>
public sealed class KyPluginJob : KyJob
{
    public override void Execute(KyScene scene)
    {
        if (JobConfig.Action == "close" && JobConfig.To == scene.GetId())
        {
            scene.NeedRenderAll = true;
        }

        var props = GetMergedProps(scene);
        var parameters = JobConfig.ParamsObj?.ToDictionary(entry => entry.Key, entry => FormatValue(entry.Value, props));
        scene.Model.RunPluginJob?.Invoke(JobConfig.To ?? "", JobConfig, parameters);
    }

    /// <summary>
    /// Recurses through arrays and objects, filling string values but not member names. Other
    /// values are cloned and a missing one becomes a JSON null, so the job's record keeps its
    /// templates for another run.
    /// </summary>
    private static JToken FormatValue(JToken? value, Props props) => value switch
    {
        JArray items => new JArray(items.Select(item => FormatValue(item, props))),
        JObject members => new JObject(members.Properties().Select(member => new JProperty(member.Name, FormatValue(member.Value, props)))),
        { Type: JTokenType.String } => TypeString.Stringlize((string?)value, props),
        _ => value?.DeepClone() ?? JValue.CreateNull(),
    };
}
