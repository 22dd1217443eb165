/*
 * Connects the profile page's widgets, found by name, to the account. OnCreate binds the balance
 * and the handlers, and OnShow fills in the user's data each time it runs. SetUser sends a new
 * nickname and then updates the shared UserModule.UserInfo, from which OnShow reads.
 */
using Storefront.Payments;

namespace Tovaro.UserProfile;

/// <summary>Shows the signed-in user, saves a new nickname, and links to the account's pages on the web.</summary>
public sealed class ProfilePanel : Panel
{
    private InputField NicknameInput => Object.Widget<InputField>("InputNickname");

    protected override void OnCreate()
    {
        BalanceObserver.Bind(Object.Widget("TextWallet"));
        Object.OnClick("ButtonSave", SetUser);
        Object.OnSubmit("InputNickname", SetUser);
        Object.OnClick("ButtonCopyUuid", CopyUuidToClipboard);
        Object.OnClick("ButtonTopUp", Manager.AddCreditPanel.OpenPanel);
        Object.OnClick("ButtonRecover", OpenResetPassword);
        Object.OnClick("ButtonDepositHistory", () => Open(PaymentSite.HistoryAddress()));
    }

    /// <summary>
    /// Refilling the input here discards a nickname that was typed but not saved. The avatar is not
    /// awaited, so the page can appear before its picture.
    /// </summary>
    protected override void OnShow()
    {
        base.OnShow();
        Object.SetText("TextUuid", Wallet.UserUuid);
        NicknameInput.Text = UserModule.UserInfo.Nickname ?? "";
        Object.Widget<Image>("AvatarImg").ShowAvatar(UserModule.UserInfo.Head).Forget();
    }

    private InfoPopup Popup => InfoPopup.Of(Object);

    private void OpenResetPassword() => Open($"{CommonUtilities.Env.Account.BaseUrl}/{UserModule.UserInfo.Language}/recover");

    private void Open(string address)
    {
        if (!Device.OpenInBrowser(address))
        {
            Popup.Show("link/notOpened");
        }
    }

    private async Task SetUser()
    {
        // The back end refuses a blank nickname; asking it would only say so in other words.
        var nickname = NicknameInput.Text;
        if (string.IsNullOrWhiteSpace(nickname))
        {
            Popup.Show("tovaro/profile/nicknameRequired");
            return;
        }

        // The request comes first: if it throws, UserInfo keeps the old nickname and no success is
        // reported. The current Head is sent along, as an empty text when there is none.
        await MobileRequest.SetUser(Wallet.UserUuid, nickname, UserModule.UserInfo.Head ?? "");
        UserModule.UserInfo.Nickname = nickname;
        Log.Info("SetUser Success");
        Popup.Show("tovaro/profile/saved");
    }

    private void CopyUuidToClipboard()
    {
        Device.Clipboard = Wallet.UserUuid;
        Log.Info($"UUID copied to clipboard: {Wallet.UserUuid}");
        Popup.Show("profile/uuidCopied");
    }
}
