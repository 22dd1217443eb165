/*
 * Shows one listing as a card and turns it from priced to playable when its game is bought. Fill
 * writes the texts and the icon, while UpdateButtons picks the button; both depend on IsPurchased,
 * so it must be set before they run. Reset empties the card, and the next Fill shows the icon
 * again.
 */
using ORU.Listings;

namespace ORU.SimpleCards;

/// <summary>The simple store card: a game's price, or that it can be played.</summary>
public sealed class HomeBox : SimpleCard
{
    private const int MostTags = 3;

    private ViewPool? tags;

    protected override bool TellsItsButtons => true;

    protected override string MissingTextsLine => "storeInfoToken is null";

    /// <summary>
    /// Created on first use and then kept, so the Tag widget is looked up once.
    /// </summary>
    private ViewPool Tags => tags ??= new ViewPool(this.Widget("Tag"));

    public void HandleGamePurchased(int storeId)
    {
        Log.Info($"Store ID is: {StoreId}Purchased ID is: {storeId}");
        // Without a listing the right side is null, which equals no number, so the purchase is
        // ignored.
        if (storeId == Listing?.StoreId)
        {
            Log.Info("Game is purchased, changing button!");
            IsPurchased = true;
            Fill(Listing);
            UpdateButtons();
        }
    }

    public override void Reset()
    {
        base.Reset();
        Tags.Clear();
        this.SetText("PriceOrPlayText", "");
        this.Hide("PurchaseButton", "StatusIcon");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        this.OnClick("PurchaseButton", () =>
        {
            Log.Info("Purchase button clicked");
            return OpenStorePage(switcher => switcher.ShowStorePanelFromHome());
        });
    }

    protected override void OnShow()
    {
        // Takes the same path as a fresh purchase, so that the card's own IsPurchased catches up
        // with the listing's.
        if (Listing is { IsPurchased: true })
        {
            Log.Info("Updating button to purchased!");
            HandleGamePurchased(StoreId);
        }
    }

    protected override void Fill(Listing listing)
    {
        this.SetText("TitleText", listing.Info.Name);
        this.SetText("AuthorText", listing.Author);
        this.SetText("ReleaseCompanyText", listing.Publisher.ToLowerInvariant());
        Tags.ShowLabels(listing.Labels.Take(MostTags));
        // Only a missing price becomes N/A; a price of 0 is still formatted as a number.
        var price = listing.PriceIn("us") is { } coins ? Figures.Whole(coins) : "N/A";
        this.SetText("PriceOrPlayText", IsPurchased ? Localizer.Get("oru/card/playable") : price);
        this.SetColor("PriceOrPlayText", IsPurchased ? Palette.Success : Palette.Text);
        this.Widget<IconGraphic>("StatusIcon").Icon = IsPurchased ? Icon.Check : Icon.Coin;
        this.Show("StatusIcon");
    }

    protected override void UpdateButtons()
    {
        // One button results: an unbought game gets PurchaseButton, a bought one PlayButton if it
        // is installed and DownloadButton if not.
        var isInstalled = CommonStoreMethod.IsAssetBundleExist(isPurchased: true, StoreId);
        this.Hide("DownloadingButton");
        this.Show("PlayButton", IsPurchased && isInstalled);
        this.Show("DownloadButton", IsPurchased && !isInstalled);
        this.Show("PurchaseButton", !IsPurchased);
    }

    protected override Task ShowStorePage() => OpenStorePage(switcher =>
    {
        switcher.ShowStorePanelFromHome();
        Log.Info($"Initing with storeInfo: {Listing?.Data.ToString(Newtonsoft.Json.Formatting.None)}\n{Listing?.Info}\n{IsPurchased}");
    });
}
