/*
 * Lets the user pick the interface language from a list. The options are built once, on creation,
 * each in a button named after its language code; that name is the only link between a button and
 * its language when the tick is placed. Choosing an option hides the list, then applies the
 * language.
 */
namespace Tovaro.Languages;

/// <summary>The list of interface languages, with the current one ticked.</summary>
public sealed class LanguageOptionPopup : Component
{
    private const string OptionPrefix = "Option_";

    private StageObject Container => Object.Widget("LanguageContainer");

    public void Show() => Object.Active = true;

    public void Hide() => Object.Active = false;

    protected override void OnCreate()
    {
        Object.OnClick("ButtonCloseLanguages", Hide);
        foreach (var option in CommonUtilities.LanguageOptions)
        {
            var button = Container.AddChild(LanguageViews.Option(OptionPrefix + option.Iso));
            button.SetText("TextOption", option.Title);
            button.OnClick(() => ApplyLanguage(option.Iso));
        }
    }

    /// <summary>
    /// The ticks are set at each showing, since the language may have changed elsewhere meanwhile.
    /// </summary>
    protected override void OnShow()
    {
        foreach (var button in Container.Children)
        {
            button.SetShown("ImageChosen", button.Name == OptionPrefix + Localizer.Language);
        }
    }

    private void ApplyLanguage(string iso)
    {
        Hide();
        CommonUtilities.ApplyLanguage(iso);
    }
}
