/*
 * Fills the top bar from the user's data whenever it is shown, and opens the deposit panel and the
 * account menu. After a logout, ResetTopBar puts neutral values in place, which stand until the
 * next OnShow reads the balance and avatar again.
 */
namespace ORU.Navigation;

/// <summary>The current platform's logo, the balance, and the avatar that opens the account menu.</summary>
public sealed class ORUTopBarPanel : Component
{
    public void UpdateUserCoinText() => this.SetText("TextUserCoin", Figures.Balance);

    public void UpdateLogo()
    {
        this.Show("ImageORU", GlobalParamManager.IsOnORU);
        this.Show("ImageTovaro", !GlobalParamManager.IsOnORU);
    }

    public void ResetTopBar()
    {
        this.SetText("TextUserCoin", "0");
        CommonUserMethod.SetUserAvatarToDefault(this.Widget("ImageUserAvatar"));
    }

    protected override void OnCreate()
    {
        this.OnClick("ButtonDeposit", ORUPanelManager.DepositPanel.Open);
        this.OnClick("ButtonAvatar", OnAvatarButtonClick);
    }

    protected override void OnShow()
    {
        UpdateUserCoinText();
        CommonUserMethod.SetUserAvatar(this.Widget("ImageUserAvatar"));
    }

    private void OnAvatarButtonClick()
    {
        var (menu, languages) = (this.Widget("AvatarToolTip"), ORUPanelManager.SwitchLanguagePanel.Object);
        // If the menu is closed and the language panel open, the press only closes that panel;
        // otherwise it toggles the menu.
        if (!menu.Active && languages.Active)
        {
            languages.Active = false;
        }
        else
        {
            menu.Active = !menu.Active;
        }
    }
}
