/*
 * Fills one list with either the cart or the bought titles, as ShowBought says, and acts on the
 * selected entries. CreateContents is the centre: it drops the old entries, sets up the view,
 * awaits the titles, adds an entry for each complete one and updates the totals. Showing the
 * panel, switching views, deleting, paying and a finished download all lead back to it. The
 * handlers and the other half of the class share cartResult, and UpdateHUD works out the bar and
 * the buttons from it afresh.
 */
using Render.Apis;
using Tovaro.Entries;

namespace Tovaro.Cart;

/// <summary>
/// Two views of one list: the cart, from which titles are bought, and the collection, where they are installed.
/// </summary>
public sealed partial class CartPanel : Panel
{
    private readonly List<SearchContent> cartResult = [];
    private readonly OneAtATime switching = new();
    /// <summary>
    /// Deleting and paying share this one, since both act on the selected cart entries and then
    /// rebuild the list.
    /// </summary>
    private readonly OneAtATime ordering = new();

    /// <summary>Whether the view is the collection rather than the cart.</summary>
    public bool ShowBought { get; private set; }

    /// <summary>Kept with the trail. The panel itself does not search.</summary>
    public string Keyword { get; set; } = "";

    /// <summary>
    /// A field initialiser cannot use Object, so the list is made on first access and then kept.
    /// </summary>
    private ResultList Results => field ??= new(Object);

    /// <summary>
    /// FindAll returns a new list, so a loop over it goes on undisturbed if a rebuild clears
    /// cartResult meanwhile.
    /// </summary>
    private List<SearchContent> Selected => cartResult.FindAll(entry => entry.IsSelected);

    /// <summary>Chooses the view that is loaded when the panel is next shown.</summary>
    public void SetShowBoughtRestore(bool showBought) => ShowBought = showBought;

    protected override void OnCreate()
    {
        Object.OnClick("ButtonShowCart", () => SetShowBought(false));
        Object.OnClick("ButtonShowBought", () => SetShowBought(true));
        Object.OnClick("DelFromCartBtn", () => ordering.Run(DelCartStore));
        Object.OnClick("ButtonPurchase", () => ordering.Run(AddCartCheckOut));
        Object.OnClick("ButtonDeposit", Manager.AddCreditPanel.OpenPanel);
        Object.OnClick("ButtonInstallSelected", InstallSelected);
        Object.OnClick("ButtonUninstall", UninstallStore);
        Object.OnClick("ButtonCleanUp", UninstallTrialAndContentsNotUnderThisPlayer);
        // A top-up made over this panel changes the balance, which can turn the deposit button
        // into the purchase button.
        Object.Add(new BalanceObserver(UpdateHUD));
    }

    protected override void OnShow()
    {
        base.OnShow();
        CreateContents().Forget();
    }

    private Task SetShowBought(bool showBought) => switching.Run(() =>
    {
        // The flag is set inside the run, together with the rebuild, so it does not change unless
        // the rebuild starts too.
        ShowBought = showBought;
        return CreateContents();
    });

    private async Task CreateContents()
    {
        Log.Info($"CartCreateContents :: {(ShowBought ? 1 : 0)}");
        // The objects are destroyed first, because after the clear nothing here would refer to
        // them.
        cartResult.ForEach(entry => entry.Object.Destroy());
        cartResult.Clear();
        ShowView();
        // With the list empty, this hides the totals and disables the buttons while the titles are
        // awaited. The call at the end counts the new entries.
        UpdateHUD();
        var found = await Results.Load(ShowBought ? Wallet.FindOrders() : Wallet.FindCart());
        // The query is lazy and makes new entries on each pass, so ShowCart and ShowCollection
        // each go through it just once.
        var entries = found.Where(each => each.Store.IsComplete).Select(each => new SearchContent(each.Store, each.Uuid));
        if (ShowBought)
        {
            // A title that was ordered more than once is listed once, by its first order.
            ShowCollection(entries.DistinctBy(entry => entry.StoreId));
        }
        else
        {
            ShowCart(entries);
        }

        UpdateHUD();
    }

    private void ShowView()
    {
        foreach (var name in (string[])["CartMarker", "Container", "DelFromCartBtn", "EmptyCart"])
        {
            Object.SetShown(name, !ShowBought);
        }

        Object.SetShown("CollectionMarker", ShowBought);
        // This only picks which of the two empty looks can be seen. The stack around them is built
        // hidden and is not shown here.
        Object.SetShown("EmptyCollection", ShowBought);
        Object.Widget("ButtonShowCart").Widget<Label>("TextView").Color = ShowBought ? Palette.TextMuted : Palette.Text;
        Object.Widget("ButtonShowBought").Widget<Label>("TextView").Color = ShowBought ? Palette.Text : Palette.TextMuted;
        HideSections();
    }

    private void ShowCart(IEnumerable<SearchContent> entries)
    {
        foreach (var entry in entries)
        {
            entry.RemovedFromCart += () => CreateContents().Forget();
            Add(entry, EntryView.ForCart(), "Container");
        }

        Log.Info($"Cart Count:{cartResult.Count}");
    }

    private void Add(SearchContent entry, StageObject view, string container)
    {
        // Each click on the check box recounts the selection, so the view has to contain this
        // toggle, or Widget throws.
        view.Widget<CustomToggle>("IsSelectedToggle").Toggled += UpdateHUD;
        entry.Downloaded += () => CreateContents().Forget();
        Object.Widget(container).AddChild(view.With(entry));
        cartResult.Add(entry);
    }

    private void UpdateHUD()
    {
        // Nothing is bought from the collection, so there the selection counts as empty, the total
        // is 0 and the bar stays hidden.
        var selected = ShowBought ? [] : Selected;
        var total = selected.Sum(entry => entry.Price);
        Object.SetShown("BotHUD", selected.Count > 0);
        Object.SetText("TextSelectedCount", Localizer.Format("tovaro/cart/selected", selected.Count));
        Object.SetText("TextTotalPrice", Figures.Whole(total));
        // Just one of the two buttons is shown. With a balance of 100 and a total of 110 it is the
        // deposit, and from a balance of 110 it is the purchase.
        Object.SetShown("ButtonDeposit", Wallet.Balance < total);
        Object.SetShown("ButtonPurchase", Wallet.Balance >= total);
        Object.Widget<Button>("DelFromCartBtn").Interactable = selected.Count > 0;
        Object.Widget<Button>("ButtonUninstall").Interactable = SelectedIn(Installed).Any();
        Object.Widget<Button>("ButtonInstallSelected").Interactable = SelectedIn(Installable).Any();
    }

    private async Task DelCartStore()
    {
        foreach (var entry in Selected)
        {
            await MobileRequest.DelCartStore(entry.Uuid);
            Log.Info("DeleteSuccess");
            InfoPopup.Of(Object).Show("tovaro/cart/deleted");
        }

        await CreateContents();
    }

    private async Task AddCartCheckOut()
    {
        try
        {
            await Wallet.CheckOut([.. Selected.Select(entry => entry.Uuid)]);
        }
        catch (BackendException failure)
        {
            // A refused order leaves the list and its selection as they are, so the user can
            // change them or try again.
            InfoPopup.Of(Object).Show(failure.Message);
            return;
        }

        InfoPopup.Of(Object).Show("tovaro/store/purchased");
        await CreateContents();
    }
}
