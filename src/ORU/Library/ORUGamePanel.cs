/*
 * Lists the games of the user's purchases and lets their packages be deleted in edit mode. A card
 * calls ShowConfirmDeletePopup, which stores the target and opens the popup; confirming runs
 * DeleteAssetBundle, and cancelling clears the target. Edit mode and the target are changed
 * through SetEditMode and SetDeleteTarget, which keep the cards, the button's colour and the popup
 * in step with the fields.
 */
using ORU.Listings;

namespace ORU.Library;

/// <summary>The game library. In edit mode its cards offer to delete their packages.</summary>
public sealed class ORUGamePanel() : GameListPanel("ScrollViewGame", "GamePanel", "Error fetching shop data: ")
{
    private bool isEditor;
    /// <summary>
    /// The package that the popup asks about. It is null exactly when no question is open.
    /// </summary>
    private (int StoreId, bool IsPurchased)? toDelete;

    protected override bool IsEditor => isEditor;

    public void ShowConfirmDeletePopup(int storeId, bool isPurchased) => SetDeleteTarget((storeId, isPurchased));

    public void ResetGamePanel()
    {
        ResetList();
        SetEditMode(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        this.OnClick("ButtonEdit", () => SetEditMode(!isEditor));
        this.Widget<PopupDefault>("PopupDefault").InitPopupDefault(new PopupData
        {
            Title = "oru/delete/title",
            Desc = "oru/delete/warning",
            ConfirmBtnText = "oru/delete/confirm",
            ConfirmBtnEvent = DeleteAssetBundle,
            CancelBtnText = "common/cancel",
            CancelBtnEvent = () => SetDeleteTarget(null),
        });
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Each visit starts outside edit mode, with no question left open.
        SetEditMode(false);
    }

    // An empty list of ids is not sent: a back end may take it for no condition at all.
    protected override async Task<List<ListedListing>> FindListings() =>
        PurchaseManager.GetPurchasedStoreIdsList() is { Count: > 0 } ids ? await Listing.FindAll(StoreRequest.FindStoreList(ids)) : [];

    // The games are the user's whatever their addresses: without them the cards offer no download, but they show.
    protected override async Task<List<StoreUrl>> FindStoreUrls(List<ListedListing> listings)
    {
        try
        {
            return await base.FindStoreUrls(listings);
        }
        catch (Exception failure)
        {
            Log.Error($"Error fetching shop data: {failure.Message}");
            return [];
        }
    }

    private void SetEditMode(bool isOn)
    {
        isEditor = isOn;
        this.SetColor("ButtonEdit", isOn ? ColorManager.TovaroThemeColor : ColorManager.DefaultEditMode);
        // Switching the mode in either direction drops a pending question.
        SetDeleteTarget(null);
        foreach (var card in Cards)
        {
            card.SetIsEditor(isOn);
        }
    }

    private void SetDeleteTarget((int, bool)? target)
    {
        toDelete = target;
        this.Show("PopupDefault", target is not null);
    }

    private void DeleteAssetBundle()
    {
        // The target is copied first, because closing the popup on the next line clears the field.
        var target = toDelete;
        SetDeleteTarget(null);
        // With no target, or when the file could not be deleted, the method stops here and edit
        // mode stays on for another try.
        if (target is not var (storeId, isPurchased) || !CommonStoreMethod.DeleteAssetBundle(isPurchased, storeId))
        {
            return;
        }

        // A trial's card goes with its package, as the user does not own the game. An owned game
        // stays in the library without its package.
        if (!isPurchased && Cards.FirstOrDefault(card => card.Listing?.StoreId == storeId) is { } trialCard)
        {
            DestroyCard(trialCard);
        }

        SetEditMode(false);
    }
}
