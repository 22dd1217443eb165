/*
 * Applies a display mode by storing it and handing type, width and height to the model's Screen
 * callback. Blank arguments fall back to windowed, 1920 by 1080.
 */
using Render.Models.Db;
using Render.Utils;

namespace Render.Scenes.Jobs.SysJob.Subjobs;

/// <summary>Chooses between a window of some size and the full screen.</summary>
public sealed class KySysResolutionSubjob : KySysSubjob
{
    private const int Windowed = 1;

    public override void Execute(KyScene scene)
    {
        var args = GetArgs(scene);
        var (type, width, height) = (NumberOr(args.Type, Windowed), NumberOr(args.Width, 1920), NumberOr(args.Height, 1080));
        // Other types leave the stored window size untouched, so it survives a switch to full
        // screen.
        if (type == Windowed)
        {
            Db.Set(SettingPath("resolutionWidth"), width);
            Db.Set(SettingPath("resolutionHeight"), height);
        }

        Change(scene, "resolutionType", type);
        scene.Model.Screen?.Invoke(type, width, height);
    }

    private static int NumberOr(string? text, int fallback) => string.IsNullOrWhiteSpace(text) ? fallback : Number.FromString(text);
}
