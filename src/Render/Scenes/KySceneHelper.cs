using System.Globalization;
using System.Numerics;
using Render.Components;
using Render.Models;
using Render.Utils;

namespace Render.Scenes;

/// <summary>
/// What scenes, components and jobs share: resolving props, translating and preparing records, making element objects,
/// and running the jobs that act on them. The records that are passed in are never changed.
/// </summary>
public static partial class KySceneHelper
{
    /// <summary>The design size of the running game, where a side configured as 0 is that of a 1920 by 1080 stage.</summary>
    public static Vector2 StageSize =>
        new(App.Config.Width == 0 ? 1920 : App.Config.Width, App.Config.Height == 0 ? 1080 : App.Config.Height);

    /// <summary>Fills in the templates of a record's address and style, and turns percentages into units.</summary>
    public static Element FormatGameObjData(Element element, Props? props, Vector2 parentSize)
    {
        var url = string.IsNullOrWhiteSpace(element.Url) ? element.Url : TypeString.Stringlize(element.Url, props);
        var style = StyleField.All.Aggregate(element.Style, (style, field) => Format(style, field, props, parentSize));
        return element with
        {
            Url = url,
            Texture = url,
            X = style.Left ?? element.X,
            Y = style.Top ?? element.Y,
            Anchor = style.Anchor ?? element.Anchor,
            Style = style with { Alpha = style.Opacity ?? style.Alpha },
        };
    }

    /// <summary>Makes the object of a record; null for one that is inactive, incomplete, or left to its group.</summary>
    /// <param name="definitions">The records that a group's members are taken from.</param>
    public static KyGameObject? CreateGameObject(KyScene scene, Element definition, IReadOnlyList<Element> definitions)
    {
        var isGroup = definition.Type == "group";
        if (!isGroup && !string.IsNullOrWhiteSpace(definition.GroupId))
        {
            return null;
        }

        var element = FormatGameObjData(isGroup ? LayOutGroup(definition, definitions) : definition, scene.Props, StageSize);
        var hasUrl = !string.IsNullOrWhiteSpace(element.Url);
        return !element.IsActive() ? null : element.Type switch
        {
            "bg" => new KyBackgroundImage(scene, element),
            "img" => new KySprite(scene, element),
            "text" => new KyText(scene, element),
            "btn" => new KyButton(scene, element),
            "animation" => new KyAnimation(scene, element),
            "spine" => new KySpine(scene, element),
            "video" when hasUrl => new KyVideo(scene, element),
            "music" or "sound" or "voice" when hasUrl => new KyAudio(scene, element),
            "component" when !string.IsNullOrEmpty(element.From) => new KyComponent(scene, element),
            "group" => new KyGroup(scene, element),
            "gameLog" => new KyGameLog(scene, element),
            _ => null,
        };
    }

    /// <summary>The effects of a list that play: those not marked as a dry run, with each pack replaced by its effects.</summary>
    public static List<Effect> PlayableEffects(IEnumerable<Effect> effects) =>
    [
        .. effects.Where(effect => !Strict.Bool(effect.Dryrun)).SelectMany(IEnumerable<Effect> (effect) => effect.Type switch
        {
            "animate" => [effect],
            "pack" => Game.Data.App.Packs?.LastOrDefault(pack => pack.Type == "effects" && pack.Cid == effect.Key)?.Effects ?? [],
            _ => [],
        }),
    ];

    private static ElementStyle Format(ElementStyle style, StyleField field, Props? props, Vector2 parentSize)
    {
        if (!field.IsTemplate || field.Read(style) is not { } written)
        {
            return style;
        }

        var text = written is ['=' or '$' or '/', ..] ? TypeString.Stringlize(written, props) : written;

        // A formula takes its own "%" as a hundredth, so its result is already a share.
        if (written.Contains('%') && field.ShareOf is { } side)
        {
            text = Decimal((double)Float.FromString(text) * side(parentSize) / (text.Contains('%') ? 100 : 1));
        }

        return text == written ? style : field.Write(style, text);
    }

    // Never with an exponent, which the lenient number readers would cut off.
    private static string Decimal(double value) => ((float)value).ToString("0.######", CultureInfo.InvariantCulture);
}
