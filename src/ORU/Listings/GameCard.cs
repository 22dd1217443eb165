using Storefront.Launching;
using static ORU.Listings.CommonStoreMethod;

namespace ORU.Listings;

/// <summary>One listing in a list: its cover with the package's buttons, its title, and details that fold out.</summary>
public sealed class GameCard : Component
{
    private ViewPool? labels;
    private bool isEditor;
    private bool isDownloading;

    public Listing? Listing { get; private set; }

    public void InitGameCard(Listing listing, bool inEditMode)
    {
        Listing = listing;
        RemotePicture.ShowCover(this.Widget("ImageGame"), listing.Info.Data.Cover);
        SetInfo(listing);
        SetDiscountLabelAndPrice(listing);
        SetIsEditor(inEditMode);
        ShowDetails(false);
    }

    public void SetIsEditor(bool inEditMode)
    {
        isEditor = inEditMode;
        SetGameButtonsAndType();
    }

    protected override void OnCreate()
    {
        OnListingClick("ImageGame", listing => ORUPanelManager.StorePanel.Open(listing.StoreId));
        OnListingClick("ButtonDownload", DownloadStoreAssetBundle);
        OnListingClick("ButtonPlay", listing => GameLauncher.Launch(listing.StoreId, !listing.IsPurchased));
        OnListingClick("ButtonDelete", listing => ORUPanelManager.GamePanel.ShowConfirmDeletePopup(listing.StoreId, listing.IsPurchased));
        this.OnClick("BottonShowMoreInfo", () => ShowDetails(true));
        this.OnClick("ButtonHideMoreInfo", () => ShowDetails(false));
        this.OnClick("ButtonAddFavorite", () => Log.Info("加到最愛"));
        this.OnClick("ButtonAddCart", () => Log.Info("加到購物車"));
    }

    protected override void OnShow() => SetGameButtonsAndType();

    protected override void OnFrame()
    {
        var download = RunningDownload(Listing);
        if (isDownloading != download is not null)
        {
            SetGameButtonsAndType();
        }

        if (download is not null)
        {
            this.SetText("TextDownloading", $"{Figures.Percentage(download.Progress)}%");
        }
    }

    private void OnListingClick(string button, Action<Listing> action) => this.OnClick(button, () =>
    {
        if (Listing is not null)
        {
            action(Listing);
            SetGameButtonsAndType();
        }
    });

    private void SetInfo(Listing listing)
    {
        this.SetText("InputFieldTitle", listing.Info.Name);
        this.SetText("InputFieldTrialType", Localizer.Get("oru/package/trial"));
        this.SetText("InputFieldOfficialType", Localizer.Get("oru/package/official"));
        this.SetText("InputFieldIntro", listing.Info.Brief);
        this.SetText("InputFieldAuthor", Localizer.Format("oru/card/author", listing.Author));
        this.SetText("InputFieldUpdateDate", Localizer.Format("oru/card/updated", Figures.Date(listing.Info.UpdatedAt, "yyyy.MM.dd")));
        (labels ??= new ViewPool(this.Widget("ScrollContentLabel/Label"))).ShowLabels(listing.Labels);
    }

    private void SetDiscountLabelAndPrice(Listing listing)
    {
        var discount = listing.Discount;
        this.SetText("TextPrice", Figures.Whole(listing.Price));
        Array.ForEach(["LabelDiscount", "TextOriginalPrice", "TextDaysLeft"], name => this.Show(name, discount is not null));
        var glow = this.Widget("TextPrice").GetOrAdd<Shadow>();
        (glow.Color, glow.Distance, glow.Enabled) = (Palette.Danger, new(Sizes.Hairline, -Sizes.Hairline), discount is not null);
        if (discount is not null)
        {
            this.SetText("TextDiscountPercentage", $"-{discount.PercentageDiscount}%");
            this.SetText("TextOriginalPrice", Figures.Whole(listing.FullPrice));
            this.SetText("TextDaysLeft", Localizer.Format("oru/card/daysLeft", new DaysLeftCalculator(discount.EndedAt).GetDaysLeft()));
        }
    }

    private void SetGameButtonsAndType()
    {
        if (Listing is not { IsPurchased: var isPurchased, StoreId: var id })
        {
            return;
        }

        isDownloading = RunningDownload(Listing) is not null;
        var isIdle = !isEditor && !isDownloading;
        this.Show("InputFieldTrialType", IsTrialTypeNeedActive(isPurchased, id));
        this.Show("InputFieldOfficialType", isPurchased);
        this.Show("ButtonDelete", isEditor && IsAssetBundleExist(isPurchased, id));
        this.Show("Downloading", !isEditor && isDownloading);
        this.Show("ButtonDownload", isIdle && IsDownloadButtonNeedActive(isPurchased, id));
        this.Show("ButtonPlay", isIdle && IsPlayButtonNeedActive(isPurchased, id));
        this.Show("EmptyDownload", isIdle && IsEmptyDownloadNeedActive(isPurchased, id));
    }

    private void ShowDetails(bool isOpen)
    {
        this.Show("ContentInfo", isOpen);
        this.Show("BottonShowMoreInfo", !isOpen);
        this.Show("ButtonHideMoreInfo", isOpen);
    }
}
