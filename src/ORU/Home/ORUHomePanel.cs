/*
 * Feeds the front page's list through the hooks of GameListPanel: FindListings sends the keyword,
 * and OnLoaded drops it. A search stores the trimmed text, flags the list as out of date and
 * refreshes it. Showing the panel first settles whether the floating button is offered, which can
 * depend on a stored answer about earlier purchases, and then refreshes.
 */
using ORU.Listings;
using Stage.Storage;

namespace ORU.Home;

/// <summary>The current platform's listings, with a keyword search.</summary>
public sealed class ORUHomePanel() : GameListPanel("ScrollViewHome", "HomePanel", "Get and set store data error: ")
{
    internal const string EverBoughtKey = "isEverBoughtAnyOneOfStore";

    private string searchKeyword = "";

    private InputField SearchField => this.Widget<InputField>("InputFieldSearch");

    /// <summary>
    /// Empties the field and the pending keyword together, so that the next load is not narrowed by
    /// a search no longer on screen.
    /// </summary>
    public void ClearSearch() => SearchField.Text = searchKeyword = "";

    public void ResetHomePanel()
    {
        ResetList();
        GlobalParamManager.StoreUrlDic.Clear();
        searchKeyword = "";
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        this.OnClick("ButtonSearch", OnSearchButtonClick);
        SearchField.MaxLength = SearchText.LongestLength;
        SearchField.Submitted += _ => OnSearchButtonClick();
    }

    // The platform switch's rule asks the back end too, and is settled before the list's own questions.
    protected override async Task RefreshOnShow()
    {
        await UpdateIsShowFloatingButton();
        Refresh();
    }

    protected override Task<List<ListedListing>> FindListings() => Listing.FindAll(StoreRequest.FindStoreList(searchKeyword));

    // A keyword holds for one load; the next one lists everything again.
    protected override void OnLoaded() => searchKeyword = "";

    private static async Task<bool> HasBoughtOnTovaro()
    {
        // Zero means that no answer is stored, 1 means bought and 2 means not bought. A stored 2
        // therefore returns false without asking the back end.
        if (Preferences.GetInt(EverBoughtKey) is not 0 and var known)
        {
            return known == 1;
        }

        var reply = await StoreRequest.IsEverBoughtAnyOneOfStore(GlobalParamManager.Tovaro.Name);
        Log.Info($"is Ever Bought Response: {reply}");
        // A reply without the value counts as not bought, and is stored as 2 like a plain no.
        var hasBought = (bool?)reply.SelectToken($"data.{EverBoughtKey}") ?? false;
        Preferences.SetInt(EverBoughtKey, hasBought ? 1 : 0);
        return hasBought;
    }

    private void OnSearchButtonClick()
    {
        searchKeyword = SearchField.Text.Trim();
        // The flag makes Refresh load again even though the list has been filled before.
        IsNeedRefreshData = true;
        Refresh();
    }

    private async Task UpdateIsShowFloatingButton()
    {
        try
        {
            // On the other platform the button is offered at once; the purchase question is asked
            // on ORU alone.
            IsShowFloatingButton = !GlobalParamManager.IsOnORU || await HasBoughtOnTovaro();
            // The answer may come after the user has moved on, so the bars are left alone when
            // this panel is hidden or the top-up lies over it.
            if (IsShown && !ORUPanelManager.DepositPanel.IsShown)
            {
                ShowBars();
            }
        }
        catch (Exception failure)
        {
            Log.Error($"Update mIsShowFloatingButton error: {failure.Message}");
        }
    }
}
