using Storefront.Languages;

namespace ORU.Languages;

/// <summary>Lists the interface languages, with a mark on the chosen one.</summary>
public sealed class ORUSwitchLanguagePanel : Component
{
    protected override void OnCreate()
    {
        this.OnClose(() => Object.Active = false);
        var template = this.Widget("Option");
        foreach (var option in CommonUtilities.LanguageOptions)
        {
            var row = template.Copy(template.Parent);
            row.Name = RowName(option);
            row.Child<Label>("Text").Text = option.Title;
            row.Require<Button>().Clicked += () => ApplyLanguage(option);
        }
    }

    protected override void OnShow()
    {
        foreach (var option in CommonUtilities.LanguageOptions)
        {
            // The mark is on the language that the screens are in, which is English until the player picks one.
            var isChosen = option.Iso.Equals(Localizer.Language, StringComparison.OrdinalIgnoreCase);
            this.Show($"{RowName(option)}/ImageChosen", isChosen);
            this.SetColor($"{RowName(option)}/Text", isChosen ? Palette.Accent : Palette.Text);
        }
    }

    private static string RowName(LanguageOption option) => $"Option_{option.Iso}";

    private void ApplyLanguage(LanguageOption option)
    {
        Object.Active = false;
        ORUPanelManager.HomePanel.ClearSearch();
        ORUPanelManager.HomePanel.IsNeedRefreshData = ORUPanelManager.GamePanel.IsNeedRefreshData = true;

        // This shows the visible panels anew, upon which a list that is flagged loads again.
        CommonUtilities.ORUApplyLanguage(option.Iso);
        ORUPanelManager.StorePanel.ReloadIfShown();
    }
}
