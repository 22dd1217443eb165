using Storefront.Payments;

namespace ORU.Profile;

/// <summary>Shows the signed-in user as they were when it opened, and leads to the top-up and the payment history.</summary>
public sealed class ORUProfilePanel() : ORUPanel(showsBars: true)
{
    protected override void OnCreate()
    {
        this.OnClick("ButtonCopy", OnCopyButtonClick);
        this.OnClick("ButtonDeposit", ORUPanelManager.DepositPanel.Open);
        this.OnClick("ButtonHistory", () => Device.OpenInBrowser(PaymentSite.HistoryAddress()));
        this.Widget<PopupDefault>("PopupDefault").InitPopupDefault(new PopupData
        {
            Desc = "profile/uuidCopied",
            ConfirmBtnText = "oru/profile/confirm",
            ConfirmBtnEvent = () => this.Hide("PopupDefault"),
        });
    }

    protected override void OnShow()
    {
        base.OnShow();
        CommonUserMethod.SetUserAvatar(this.Widget("ImageUserAvatar"));
        this.SetText("TextUserUUID", UserModule.UserInfo.Uuid);
        this.SetText("TextNickname", UserModule.UserInfo.Nickname);
        this.SetText("TextUserCoin", Figures.Balance);
    }

    private void OnCopyButtonClick()
    {
        Device.Clipboard = this.Widget<Label>("TextUserUUID").Text;
        Log.Info($"UUID copied to clipboard: {Device.Clipboard}");
        this.Show("PopupDefault");
    }
}
