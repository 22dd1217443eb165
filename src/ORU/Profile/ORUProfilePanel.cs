/*
 * Copies the user's details into the labels on each OnShow and handles the copy, deposit and
 * history buttons. Both the copy confirmation and a browser that did not open are reported through
 * the same popup. The floating button stays hidden here, because IsShowFloatingButton is not set.
 */
using Storefront.Payments;

namespace ORU.Profile;

/// <summary>Shows the signed-in user as they were when it opened, and leads to the top-up and the payment history.</summary>
public sealed class ORUProfilePanel() : ORUPanel(showsBars: true)
{
    protected override void OnCreate()
    {
        this.OnClick("ButtonCopy", OnCopyButtonClick);
        this.OnClick("ButtonDeposit", ORUPanelManager.DepositPanel.Open);
        this.OnClick("ButtonHistory", OpenPaymentHistory);
    }

    protected override void OnShow()
    {
        // Sets the bars for this panel; without it they would stay as the previous panel left
        // them.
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
        ShowPopup("profile/uuidCopied");
    }

    private void OpenPaymentHistory()
    {
        if (!Device.OpenInBrowser(PaymentSite.HistoryAddress()))
        {
            ShowPopup("link/notOpened");
        }
    }

    private void ShowPopup(string message)
    {
        var popup = this.Widget<PopupDefault>("PopupDefault");
        // One popup serves both messages, so it is cleared before it is filled again.
        popup.ClearPopupDefault();
        popup.InitPopupDefault(new PopupData
        {
            Desc = message,
            ConfirmBtnText = "oru/profile/confirm",
            ConfirmBtnEvent = () => this.Hide("PopupDefault"),
        });
        this.Show("PopupDefault");
    }
}
