using Newtonsoft.Json.Linq;
using Render.Models;
using Render.Models.Db;
using Render.Utils;

namespace Render.Scenes.Jobs;

/// <summary>Writes a value to a database path, and tells the watches.</summary>
public sealed class KyDbJob : KyJob
{
    public override void Execute(KyScene scene)
    {
        if (string.IsNullOrWhiteSpace(JobConfig.To) || scene.SkipDbJob)
        {
            return;
        }

        var props = GetMergedProps(scene);
        var path = TypeString.Stringlize(JobConfig.To, props);
        Db.RunJob(JobConfig with { To = path, From = new JobFrom { From = WithPathsOfPack(JobConfig.From.From, props) } }, props);
        scene.FireWatchHandler(path);
        scene.NeedRenderAll = true;
    }

    // A pack takes a database path as a parameter by having the prop's name replaced wherever it stands in the value.
    private JToken? WithPathsOfPack(JToken? value, Props props)
    {
        if (value?.Type != JTokenType.String || JobConfig.Pack?.Props is not { } declared)
        {
            return value;
        }

        return props
            .Where(prop => prop.Key.Length > 0 && declared.GetValueOrDefault(prop.Key)?.Type?.Contains("dbPathFor", StringComparison.Ordinal) == true)
            .Aggregate(value.ToText(), (text, prop) => text.Replace(prop.Key, prop.Value.ToText(), StringComparison.Ordinal));
    }
}
