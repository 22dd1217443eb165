/*
 * Builds the GraphQL documents for finding titles and for carts, orders, wishlists, comments and
 * articles. Variable declarations and selections are composed from constants, here and in Fields,
 * and PageOf wraps the selections of paged queries. Checkout and Comment build selections around
 * whichever listing a document wants. The requests choose a document and fill in only the
 * variables they need, so a variable made mandatory here affects each caller of that document.
 */
using Render.Apis;
using static Render.Apis.GraphqlDocument;
using static Storefront.Api.Fields;

namespace Storefront.Api;

/// <summary>The documents that browse and sell games.</summary>
internal static class StoreDocuments
{
    /// <summary>
    /// Nullable, so a request may leave paging out altogether.
    /// </summary>
    private const string Paging = "$q: PaginationInput";

    /// <summary>
    /// The inner `!` forbids null items, but each list itself may be missing, which is what lets
    /// one document serve many kinds of search. GraphQL reads a lone value as a list of one, so
    /// "tovaro" passes for `platform_key`.
    /// </summary>
    private const string ListingFilters = """
        $user_uuid: [UUID!], $search_type: String, $status: String, $tag_id: [UInt], $platform_key: [String!],
        $type: [UInt!], $release_type: [UInt!], $categories: [String!], $labels: [String!]
        """;

    private const string Search = $"$condition: JSON, $keywords: [String!], {Paging}";
    /// <summary>
    /// Joins the id filter, the listing filters and the free search. FindStoreInFull builds its own
    /// list instead, because it adds `$uuid` and `$cps_state`.
    /// </summary>
    private const string StoreFilters = $"$id: [UInt!], {ListingFilters}, {Search}";
    /// <summary>
    /// A single state is enough here: 0 is read as [0].
    /// </summary>
    private const string CartFilters = $"$state: [UInt!], $user_uuid: UUID, {Paging}";

    private const string DateFilters =
        "$updated_at_start: DateTime, $updated_at_end: DateTime, $created_at_start: DateTime, $created_at_end: DateTime";

    /// <summary>
    /// Each cart entry carries its own price and discount, with the title nested under `store`, so
    /// a cart can be shown without a second query.
    /// </summary>
    private const string CartTerms = $"country price discount state meta {Dates} store {{ {ShortListing} }}";
    private const string Opinion = "$vote: Int!, $comment: String!";

    /// <summary>Where a store query's titles lie below the reply's data.</summary>
    public const string ListPath = "findStore.list";

    /// <summary>
    /// Takes the same variables as FindStore but selects the long listing. Both append TagBind,
    /// which the listings lack.
    /// </summary>
    public static readonly GraphqlDocument SearchStore = Query("findStore", StoreFilters, PageOf($"{LongListing} {TagBind}"));

    public static readonly GraphqlDocument FindStore = Query("findStore", StoreFilters, PageOf($"{ShortListing} {TagBind}"));

    /// <summary>
    /// The argument is part of the root text, which becomes `findStore(platform_key: "tovaro")`, so
    /// nothing is declared as a variable.
    /// </summary>
    public static readonly GraphqlDocument FindAllOfTovaro =
        Query($"findStore(platform_key: \"{MobileRequest.PlatformKey}\")", selection: PageOf($"{ShortListing} {TagBind}"));

    /// <summary>
    /// FullListing brings its own `tag_bind`, hence no TagBind beside it.
    /// </summary>
    public static readonly GraphqlDocument FindStoreInFull =
        Query("findStore", $"$id: [UInt!], $uuid: [UUID!], {ListingFilters}, $cps_state: [UInt!], {Search}", PageOf(FullListing));

    public static readonly GraphqlDocument FindPackageUrl = Query("findStoreAssetBundleUrl", "$id: [UInt!], $os: String!");

    /// <summary>
    /// Only `value` is selected, so the entries come back without their ids or names.
    /// </summary>
    public static readonly GraphqlDocument FindClassify = Query("findClassify", "$namespace: String", "list { value }");

    /// <summary>
    /// Differs from FindCart in accepting a platform filter and in returning each entry's
    /// `platform_key`.
    /// </summary>
    public static readonly GraphqlDocument FindCartOfPlatform =
        Query("findCartStore", $"$platform_key: [String!], {CartFilters}", PageOf($"id uuid store_id platform_key {CartTerms}"));

    public static readonly GraphqlDocument FindCart =
        Query("findCartStore", CartFilters, PageOf($"id uuid store_id {CartTerms}"));

    public static readonly GraphqlDocument AddCartStore =
        Mutation("addCartStore", "$store_id: UInt!", $"id uuid store_id {CartTerms}");

    public static readonly GraphqlDocument DelCartStore = Mutation("delCartStore", "$uuid: UUID!");

    /// <summary>
    /// Expects the uuids of entries already in the cart; the list is mandatory, and so is each item
    /// in it.
    /// </summary>
    public static readonly GraphqlDocument AddCartCheckout =
        Mutation("addCartCheckout", "$cart_store_uuid: [UUID!]!", Checkout(ShortListing));

    /// <summary>
    /// Starts from a store id instead of cart entries, may name an ad link, and selects the long
    /// listing.
    /// </summary>
    public static readonly GraphqlDocument AddCartStoreAndCheckout =
        Mutation("addCartStoreAndCheckout", "$store_id: UInt!, $store_ad_link_uid: String", Checkout(LongListing));

    /// <summary>
    /// The declarations contain no literal braces, so a single $ is enough. The selection does
    /// contain them, so it uses $$ and marks its insertions with doubled braces.
    /// </summary>
    public static readonly GraphqlDocument FindStoreOrder = Query(
        "findStoreOrder",
        $"""
        $platform_key: [String!], $store_id: [UInt!], $user_uuid: UUID, $seller_user_uuid: UUID, $type: [UInt!],
        $country: [String!], $state: [UInt!], $settled: [UInt!], {DateFilters}, {Paging}
        """,
        PageOf($$"""
            uuid store_id platform_key type country price discount state settled meta paid_at refund_at settled_at {{Dates}}
            store { {{LongListing}} } user { {{User}} } seller { {{User}} }
            """));

    /// <summary>
    /// Takes a single input object, whose type the back end defines, so the order's members are not
    /// checked against anything declared here.
    /// </summary>
    public static readonly GraphqlDocument AddStoreOrder =
        Mutation("addStoreOrder", "$store_order: AddStoreOrderInput!", "uuid store_id type price", name: "AddStoreOrder");

    public static readonly GraphqlDocument IsEverBought = Query("isEverBoughtAnyOneOfStore", "$platform_key: String!");

    /// <summary>
    /// `memo` may be left out, as MobileRequest.AddWishList does.
    /// </summary>
    public static readonly GraphqlDocument AddWishlist =
        Mutation("addWishlist", "$store_id: UInt!, $memo: String", $"uuid store_id memo {Dates} store {{ {ShortListing} }}");

    public static readonly GraphqlDocument DelWishlist = Mutation("delWishlist", "$uuid: UUID!");

    public static readonly GraphqlDocument AddComment =
        Mutation("addStoreComment", $"$store_id: UInt!, {Opinion}", Comment(ShortListing));

    /// <summary>
    /// Addressed by the comment's uuid, and its reply nests the long listing where AddComment nests
    /// the short one.
    /// </summary>
    public static readonly GraphqlDocument SetComment =
        Mutation("setStoreComment", $"$uuid: UUID!, {Opinion}", Comment(LongListing));

    /// <summary>
    /// `vote` and `comment` are mandatory when writing but are no filters here; comments are found
    /// by store id only.
    /// </summary>
    public static readonly GraphqlDocument FindComment =
        Query("findStoreComment", $"$store_id: [UInt!], {Paging}", PageOf(Comment(ShortListing)));

    /// <summary>
    /// Every filter is nullable, so the same document finds articles by uuid or by keywords.
    /// </summary>
    public static readonly GraphqlDocument FindArticle = Query(
        "findArticle",
        $"""
        $uuid: [UUID!], $category: [String!], $keywords: [String!], $condition: JSON, $state: [UInt!], $broadcast_state: [UInt!],
        $broadcast_path: [String!], $published_at_start: DateTime, $published_at_end: DateTime, {DateFilters}, {Paging}
        """,
        PageOf($$"""
            uuid category headline text hyperlinks meta t state broadcast_state broadcast_path broadcast_started_at
            broadcast_ended_at published_at {{Dates}} tags { {{Tag}} tag_lang { id lang name {{Dates}} } }
            """));

    /// <summary>
    /// The listing is set inside `store { }`, once per checked-out entry. The price and discount
    /// are selected at both levels: for the checkout as a whole and for each entry.
    /// </summary>
    private static string Checkout(string listing) => $$"""
        id uuid country price discount {{Dates}}
        cart_checkout_store { id uuid store_id country price discount state {{Dates}} store { {{listing}} } }
        """;

    /// <summary>
    /// Gives adding, changing and finding a comment the same reply shape; only the nested listing
    /// differs.
    /// </summary>
    private static string Comment(string listing) =>
        $"uuid store_id vote comment {Dates} user {{ {User} }} store {{ {listing} }}";
}
