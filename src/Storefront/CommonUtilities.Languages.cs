using Render.Popups;
using Stage;
using Stage.Localization;
using Stage.Storage;
using Storefront.Languages;

namespace Storefront;

public static partial class CommonUtilities
{
    private const string NoChoice = "default";
    private const string PlayerLanguageKey = "PlayerLanguage";

    /// <summary>The built-in texts: those of the sign-in and the language reminders, in every locale.</summary>
    public static readonly LocaleTexts LangConfig =
        LocaleTexts.SignIn.With(typeof(CommonUtilities).Assembly, "Storefront.Languages.Texts");

    private static string currentLang = NoChoice;
    private static string currentCountry = NoChoice;
    private static bool refreshingPanels;

    public static IReadOnlyList<LanguageOption> LanguageOptions => LanguageOption.All;

    /// <summary>The ISO code that was last applied on this device; empty when none was.</summary>
    public static string PlayerLanguage => ProtectedStore.GetString(PlayerLanguageKey);

    /// <summary>The language to use: the player's choice, else the device's if it is offered, else English.</summary>
    public static string GetSupportLanguage()
    {
        if (PlayerLanguage is { Length: > 0 } chosen)
        {
            Log.Info($"Have Selected support Language {chosen}");
            return chosen;
        }

        var option = LanguageOptions.LastOrDefault(option => option.MatchesDevice);
        Log.Info(option is null
            ? $"Language {Device.Language} is not supported, Use en-US as preset"
            : $"Have Supported Laguage {option.Title}");
        return option?.Iso ?? Localizer.FallbackLanguage;
    }

    /// <summary>Switches to a language, stores the choice, and has the panels that are shown read their texts again.</summary>
    public static void ApplyLanguage(string iso)
    {
        SetLang(iso);
        Log.Warning($"Apply Lanugage {iso}");
        ProtectedStore.SetString(PlayerLanguageKey, iso);
        Localizer.Language = iso;
        RefreshPanels();
    }

    /// <summary>
    /// Puts the stored choice in place as a storefront's scene is built, so that its first frame is not in another
    /// language; the sign-in screen applies it in full once it starts.
    /// </summary>
    internal static void UseStoredLanguage()
    {
        if (PlayerLanguage is { Length: > 0 } chosen)
        {
            SetLang(chosen);
            Localizer.Language = chosen;
        }
    }

    /// <inheritdoc cref="ApplyLanguage"/>
    public static void ORUApplyLanguage(string iso) => ApplyLanguage(iso);

    public static void SetLang(string? lang) => currentLang = TextTables.LanguageKey(lang ?? NoChoice);

    /// <summary>The current language as a key, such as "zh_tw"; "default" until one is set.</summary>
    public static string GetLang() => currentLang;

    public static void SetCountry(string? country) => currentCountry = TextTables.LanguageKey(country ?? NoChoice);

    public static string GetCountry() => currentCountry;

    /// <summary>A built-in text in the current language, or in a locale named like "ZH_TW"; empty for an unknown key.</summary>
    public static string GetLangConfigValue(string key, string? locale = null)
    {
        var table = LocaleTexts.LocaleNamed(locale ?? currentLang);
        Log.Info(locale is null ? $"GetLangConfigValue {currentLang}" : $"GetSpcificLangConfigValue {locale}\n{table}");
        if (LangConfig.FindIn(table, key) is { } text)
        {
            Log.Info("Get value from config");
            return text;
        }

        if (LangConfig.FindIn(ELocaleType.Default, key) is { } fallback)
        {
            Log.Info("Get value from defaultConfig");
            return fallback;
        }

        Log.Warning($"沒有找到對應的 Localization Key : {key}");
        return "";
    }

    private static void RefreshPanels()
    {
        // Some panels apply the language as they are shown, which would never end.
        if (refreshingPanels)
        {
            return;
        }

        refreshingPanels = true;
        try
        {
            foreach (var panel in (StorefrontServices.Hooks?.Panels() ?? []).ToList().Where(panel => panel.IsShown))
            {
                panel.Active = false;
                panel.Active = true;
            }
        }
        finally
        {
            refreshingPanels = false;
        }
    }
}
