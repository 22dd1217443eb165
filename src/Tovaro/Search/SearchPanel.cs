using Tovaro.Entries;

namespace Tovaro.Search;

/// <summary>Searches the titles by keywords, and marks those that the user has bought or has in the cart.</summary>
public sealed class SearchPanel : Panel
{
    // An entry is built, with its texts and labels, only once its place comes within a screen of the screen.
    private const float EntriesBuiltAhead = 1;

    private readonly List<EntryMarks> searchedResult = [];

    public string Keyword
    {
        get => Results.KeywordInput.Text;
        set => Results.KeywordInput.Text = value;
    }

    private ResultList Results => field ??= new(Object);

    /// <summary>Comes to the front and searches for a label.</summary>
    public Task SearchLabel(string label)
    {
        Manager.ShowPanel(this);
        Keyword = label;
        return CreateContext();
    }

    protected override void OnCreate() => Results.SearchWith(CreateContext);

    protected override void OnShow()
    {
        base.OnShow();
        RefreshStoreStatus().Forget();
    }

    private async Task CreateContext()
    {
        var container = Object.Widget("Container");
        container.DestroyChildren();
        searchedResult.Clear();
        var listings = await Results.Load(Listing.Find(Results.Keywords));
        Log.Info($"SearchPanel : {listings.Count}");

        // The results stay in the language they were found in, also those built after the user changes it.
        var language = CommonUtilities.GetLang();
        foreach (var listing in listings.Where(listing => listing.IsComplete))
        {
            var marks = new EntryMarks(listing.StoreInfo[0].StoreId);
            container.AddChild(NearbyView.InColumn("EntryPlace", EntryView.SearchHeight, EntriesBuiltAhead, () => Entry(listing, marks, language)));
            searchedResult.Add(marks);
        }

        await RefreshStoreStatus();
    }

    // An entry far from the screen is taken down, and one built again shows the marks that its title has.
    private StageObject Entry(Listing listing, EntryMarks marks, string language)
    {
        var entry = new SearchContent(listing, marks: marks, language: language);
        entry.Downloaded += () => RefreshStoreStatus().Forget();
        return EntryView.ForSearch().With(entry);
    }

    // The cart is read again too: a title may have left it on another panel.
    private async Task RefreshStoreStatus()
    {
        if (searchedResult.Count == 0)
        {
            return;
        }

        var bought = (await Results.Await(Wallet.FindOrders())).Select(order => order.StoreId).ToHashSet();
        searchedResult.FindAll(entry => bought.Contains(entry.StoreId)).ForEach(entry => entry.ShowPlayOrInstallBtn());

        var inCart = (await Results.Await(Wallet.FindCart())).Select(entry => entry.StoreId).ToHashSet();
        foreach (var entry in searchedResult)
        {
            if (inCart.Contains(entry.StoreId))
            {
                entry.ShowGotoCartBtn();
            }
            else if (!bought.Contains(entry.StoreId))
            {
                entry.ShowCartBtn();
            }
        }
    }
}
