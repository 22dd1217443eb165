using Storefront.Accounts;

namespace ORU.Common;

/// <summary>Puts the signed-in user on the screen.</summary>
internal static class CommonUserMethod
{
    public static void SetUserAvatar(StageObject image) => RemotePicture.Show(image, UserModule.UserInfo.Head, Artwork.DefaultAvatar);

    public static void SetUserAvatarToDefault(StageObject image) => RemotePicture.Show(image, null, Artwork.DefaultAvatar);

    /// <summary>Reads the user again and updates the top bar. A failure leaves the old balance, and stops nothing.</summary>
    public static async Task FetchUpdatedUserBalance()
    {
        try
        {
            await SignedInUser.Refresh();
            ORUPanelManager.TopBarPanel.UpdateUserCoinText();
            Log.Info($"User balance updated: {UserModule.UserInfo.BalanceText}");
        }
        catch (Exception failure)
        {
            Log.Error($"Error fetching updated user balance: {failure.Message}");
        }
    }
}
