/*
 * Drives the long-press ring that LoadingCycleView builds. SetFill sets the language, shows the
 * ring and turns the given share into the fill of the dark mask. Singleton keeps one ring and
 * builds another once the old one is destroyed or the stage resets.
 */
using Render.Utils;
using Stage;
using Stage.Drawing;
using Stage.Input;
using Stage.Objects;
using Stage.Text;

namespace Render.Popups;

/// <summary>The ring that fills at the pointer during the long press that starts fast-forwarding.</summary>
public sealed class LoadingCycle : Component, ILoadingView
{
    /// <summary>
    /// The sign-in tables are searched first, so within a locale their text wins over the ring's
    /// for the same key.
    /// </summary>
    private static readonly LocaleTexts Texts = LocaleTexts.SignIn.With(typeof(LoadingCycle).Assembly, "Render.Popups.RingTexts");
    private static LoadingCycle? instance;

    private string locale = "default";

    static LoadingCycle() => StageLoop.Resetting += () => instance = null;

    /// <summary>The scene's ring, made when it is first asked for.</summary>
    public static LoadingCycle Singleton => instance is { Object.IsDestroyed: false }
        ? instance
        : instance = Stage.Scenes.Add(LoadingCycleView.Build()).Child<LoadingCycle>(LoadingCycleView.RingName);

    public float CurrentPercentage { get; private set; }

    public void SetFill(float percentage, string? lang)
    {
        SetLang(lang);
        Display(true);
        CurrentPercentage = Math.Clamp(percentage, 0, 1);
        // The mask covers what is still to come: a share of 0.25 leaves it at 0.75.
        Object.Child<Image>("Mask").FillAmount = 1 - CurrentPercentage;
    }

    public void Display(bool display) => Object.Active = display;

    /// <summary>
    /// LocalPosition is measured in the parent's space, so the pointer is converted there first.
    /// </summary>
    public void FollowCursor() => Rect.LocalPosition = Object.Parent!.Rect.ToLocal(Pointer.Position);

    public void SetLang(string? lang)
    {
        // LocaleTexts knows only names with an underscore, so "zh-TW" has to become "zh_tw" to
        // find its table.
        locale = (lang ?? "default").Replace('-', '_').ToLowerInvariant();
        var tip = Object.Child<Label>("Tip");
        tip.Text = GetLangConfigValue("tip");
        tip.FontFamily = Font.GetFontFamily(locale);
    }

    public string GetLangConfigValue(string key) => Texts.Find(locale, key) ?? key;
}
