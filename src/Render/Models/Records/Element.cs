/*
 * Holds one element's settings, mostly as nullable text, and layers one element over another.
 * Merge takes each plain setting from the source unless it is null there, hands the styles, fades
 * and animation to their own Merge, and joins the parameters by name in ParamsWith. DeepClone is
 * built on Merge: it lays this element over a new one, so whatever Merge leaves out is missing
 * from the clone too. A new property therefore needs a line in Merge, or both operations drop it.
 */
using Newtonsoft.Json;
using Render.Utils;

namespace Render.Models;

/// <summary>One element of a scene or component. Its texts are parsed where they are used.</summary>
public sealed record Element
{
    [JsonProperty("_cid")]
    public string? Cid { get; init; }

    /// <summary>
    /// Merge keeps the target's type, so DeepClone has to set it on the new element before merging.
    /// </summary>
    public string? Type { get; init; }

    public ElementStyle Style { get; init; } = new();

    /// <summary>
    /// Merge replaces this list as a whole, without joining the two; an empty list in the source
    /// therefore removes the effects, while null keeps them.
    /// </summary>
    public List<Effect>? Effects { get; init; }

    public string? Mode { get; init; }

    /// <summary>
    /// Kept as text so that Merge can tell an unset flag (null) from a written "false", which must
    /// override.
    /// </summary>
    [JsonProperty("isActive")]
    public string? IsActiveText { get; init; }

    public string? GroupId { get; init; }

    public List<I18nConfig>? T { get; init; }

    public string? HandoffKey { get; init; }

    public string? Url { get; init; }

    public string? Autoplay { get; init; }

    public string? Delay { get; init; }

    public string? RepeatDelay { get; init; }

    public string? Repeat { get; init; }

    public string? Volume { get; init; }

    public ElementFade FadeIn { get; init; } = new();

    public ElementFade FadeOut { get; init; } = new();

    public List<string>? StopTypeList { get; init; }

    public List<string>? StopList { get; init; }

    public List<string>? ResumeList { get; init; }

    public List<string>? PauseList { get; init; }

    public List<string>? PlayList { get; init; }

    public string? CurrentTime { get; init; }

    [JsonProperty("for")]
    public string? ForString { get; init; }

    public string? Text { get; init; }

    public string? From { get; init; }

    [JsonProperty("params")]
    public Props? ParamsObj { get; init; }

    public ElementAnimation Animation { get; init; } = new();

    /// <summary>
    /// Never null by default, so Merge looks at Frames instead: without frames the source's sheet
    /// is ignored, even if its Meta is filled.
    /// </summary>
    public Game.Animation Config { get; init; } = new();

    public List<ElementAnim>? Anims { get; init; }

    public List<string>? Skins { get; init; }

    public string? TimeScale { get; init; }

    public ElementStyle TitleStyle { get; init; } = new();

    public ElementStyle ContentStyle { get; init; } = new();

    public string? GameLogFirst { get; init; }

    public string? GameLogOrder { get; init; }

    public string? GameLogResultOrder { get; init; }

    public string? Texture { get; init; }

    public string? X { get; init; }

    public string? Y { get; init; }

    public List<float>? Anchor { get; init; }

    /// <summary>
    /// Playing state, like IsPlaying: Merge does not copy it from the source, so a clone starts at
    /// 0 and false.
    /// </summary>
    public float NewVolume { get; init; }

    public bool IsPlaying { get; init; }

    [JsonProperty("isWebPosition")]
    public string? IsWebPositionText { get; init; }

    /// <summary>
    /// Merge does not take the source's component, so a clone starts with a new, empty one and not
    /// with this one.
    /// </summary>
    public Component Component { get; init; } = new();

    public List<Job>? WaitForExecBeforeMountJobs { get; init; }

    public bool IsActive() => Strict.Flag(IsActiveText);

    public bool IsWebPosition() => Strict.Flag(IsWebPositionText);

    /// <summary>This element with what the source sets laid over it. The type, component and playing state stay.</summary>
    public Element Merge(Element source) => this with
    {
        Style = Style.Merge(source.Style),
        TitleStyle = TitleStyle.Merge(source.TitleStyle),
        ContentStyle = ContentStyle.Merge(source.ContentStyle),
        FadeIn = FadeIn.Merge(source.FadeIn),
        FadeOut = FadeOut.Merge(source.FadeOut),
        Animation = Animation.Merge(source.Animation),
        ParamsObj = ParamsWith(source.ParamsObj),
        Config = source.Config.Frames is null ? Config : source.Config,
        Cid = source.Cid ?? Cid,
        IsActiveText = source.IsActiveText ?? IsActiveText,
        IsWebPositionText = source.IsWebPositionText ?? IsWebPositionText,
        ForString = source.ForString ?? ForString,
        Effects = source.Effects ?? Effects,
        GroupId = source.GroupId ?? GroupId,
        T = source.T ?? T,
        HandoffKey = source.HandoffKey ?? HandoffKey,
        Url = source.Url ?? Url,
        Autoplay = source.Autoplay ?? Autoplay,
        Mode = source.Mode ?? Mode,
        Delay = source.Delay ?? Delay,
        RepeatDelay = source.RepeatDelay ?? RepeatDelay,
        Repeat = source.Repeat ?? Repeat,
        Volume = source.Volume ?? Volume,
        StopTypeList = source.StopTypeList ?? StopTypeList,
        StopList = source.StopList ?? StopList,
        ResumeList = source.ResumeList ?? ResumeList,
        PauseList = source.PauseList ?? PauseList,
        PlayList = source.PlayList ?? PlayList,
        CurrentTime = source.CurrentTime ?? CurrentTime,
        Text = source.Text ?? Text,
        From = source.From ?? From,
        Anims = source.Anims ?? Anims,
        Skins = source.Skins ?? Skins,
        TimeScale = source.TimeScale ?? TimeScale,
        GameLogFirst = source.GameLogFirst ?? GameLogFirst,
        GameLogOrder = source.GameLogOrder ?? GameLogOrder,
        GameLogResultOrder = source.GameLogResultOrder ?? GameLogResultOrder,
        Texture = source.Texture ?? Texture,
        X = source.X ?? X,
        Y = source.Y ?? Y,
        Anchor = source.Anchor ?? Anchor,
        WaitForExecBeforeMountJobs = source.WaitForExecBeforeMountJobs ?? WaitForExecBeforeMountJobs,
    };

    /// <summary>A copy with a params map of its own and no playing state. Its lists stay shared.</summary>
    public Element DeepClone() => new Element { Type = Type, ParamsObj = [] }.Merge(this);

    /// <summary>
    /// Replaces the member listing that a record prints by default with the element's JSON.
    /// </summary>
    public override string ToString() => GameJson.Write(this).ToString();

    /// <summary>
    /// Joins the two maps by name, with the overrides winning: {a: 1, b: 2} with {b: 3, c: 4} gives
    /// {a: 1, b: 3, c: 4}. The values are not cloned, so both maps refer to the same tokens.
    /// </summary>
    private Props? ParamsWith(Props? overrides)
    {
        if (overrides is null)
        {
            // The map itself is handed back, so the merged element shares it with this one.
            // DeepClone avoids that by starting from an empty map of its own.
            return ParamsObj;
        }

        // Copied first, because writing into ParamsObj would also change this element and any
        // other that shares the map.
        var merged = new Props(ParamsObj ?? []);
        foreach (var (name, value) in overrides)
        {
            merged[name] = value;
        }

        return merged;
    }
}
