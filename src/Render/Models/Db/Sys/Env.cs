using System.Globalization;

namespace Render.Models.Db.Sys;

/// <summary>The player's settings for one game, in row 1.</summary>
public sealed class Env() : DataAccessObject("env", Db.SystemDatabase)
{
    private const double DefaultVolume = 0.6;

    public Row? Settings => FindOne(new Row { ["id"] = 1 });

    public override Row UpdateOrCreateOne(Row condition, Row row)
    {
        // The defaults fill only what the caller leaves out, so that the first write of a setting keeps its value.
        var stored = FindOne(condition);
        var defaults = stored is null ? FirstSettings() : [];
        CopyFields(LaterSettings().Where(setting => stored?.ContainsKey(setting.Key) != true).ToDictionary(), defaults);
        CopyFields(defaults.Where(setting => !row.ContainsKey(setting.Key)).ToDictionary(), row);
        return Upsert(condition, row);
    }

    private static Row FirstSettings()
    {
        var volumes = Game.Data.App.Meta.Render.InitSysVolume;
        return new Row
        {
            ["cg"] = 0,
            ["music"] = Volume(volumes.Music),
            ["sound"] = Volume(volumes.Sound),
            ["voice"] = Volume(volumes.Voice),
            ["video"] = Volume(volumes.Video),
            ["resolutionType"] = 1,
            ["resolutionWidth"] = 1920,
            ["resolutionHeight"] = 1080,
            ["autoplay"] = 0,
            ["autoplayDelay"] = 1000,
        };
    }

    /// <summary>The settings that an older file may lack.</summary>
    private static Row LaterSettings() => new()
    {
        ["checkpoint"] = 0,
        ["autoplayByType"] = "typewritingAndVoice",
        ["autoplayAdditionalDelay"] = 2000,
        ["playtime"] = 0,
        ["playtimeMs"] = 0,
    };

    private static double Volume(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return DefaultVolume;
        }

        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var volume) ? volume : 0;
    }
}
