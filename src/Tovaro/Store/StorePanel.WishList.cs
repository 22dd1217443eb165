/*
 * Keeps wish list entries as JSON strings in ProtectedStore, one list for all titles. Wish and
 * Unwish call the back end first and change the saved list only after it answers; the page then
 * calls ReadWishList to pick out the shown title's entry.
 */
using Stage.Storage;

namespace Tovaro.Store;

// The wish list, which the device remembers. The page does not offer it at present: both of its buttons stay hidden.
public sealed partial class StorePanel
{
    private const string SavedWishListKey = "SavedWishList";

    /// <summary>The shown title's entry, if it is wished for.</summary>
    public AddWishlistData? CurWishlistData { get; private set; }

    private static List<string> SavedWishList => [.. ProtectedStore.GetList<string>(SavedWishListKey)];

    public async Task AddWishList()
    {
        await visit.Await(Wish(StoreId));
        ReadWishList();
        Popup.Show("tovaro/store/wished");
    }

    public async Task DelWishList()
    {
        if (CurWishlistData is { } entry)
        {
            await visit.Await(Unwish(entry.Uuid));
            ReadWishList();
            Popup.Show("tovaro/store/unwished");
        }
    }

    /// <summary>
    /// Saves within this task rather than after visit.Await, so the entry is stored even if the
    /// page has moved to another title.
    /// </summary>
    private static async Task<JObject> Wish(int storeId)
    {
        var reply = await MobileRequest.AddWishList(storeId);
        ProtectedStore.SetList(SavedWishListKey, SavedWishList.Append(reply.SelectToken("data.addWishlist")?.ToString() ?? "{}"));
        return reply;
    }

    private static async Task<JObject> Unwish(string uuid)
    {
        var reply = await MobileRequest.DelWishList(uuid);
        // Rewrites the list without the entries that have this uuid.
        ProtectedStore.SetList(SavedWishListKey, SavedWishList.Where(saved => WishOf(saved)?.Uuid != uuid));
        return reply;
    }

    private static AddWishlistData? WishOf(string saved) => JToken.Parse(saved).As<AddWishlistData>();

    private void BindWishList()
    {
        Object.OnClick("AddWishListBtn", AddWishList);
        Object.OnClick("DelWishListBtn", DelWishList);
    }

    /// <summary>
    /// The latest saved entry for the title wins; null if there is none.
    /// </summary>
    private void ReadWishList() =>
        CurWishlistData = SavedWishList.Select(WishOf).LastOrDefault(entry => entry?.StoreId == StoreId);
}
