/*
 * Holds the field selections from which the store, payment and account documents are put together.
 * Small blocks nest in larger ones: Dates goes into Tag, Tag into TagBind, and all of them into
 * the listings. As they are constants, the compiler joins them and their order here is free.
 * PageOf wraps any such block in the list and paging fields of a paged reply.
 */
namespace Storefront.Api;

/// <summary>The blocks of fields that several documents select.</summary>
internal static class Fields
{
    public const string User = "uuid social profile metadata";
    public const string Tag = $"id name scope category {Dates}";
    public const string Dates = "created_at updated_at";
    /// <summary>
    /// Doubled braces come out as single ones, so this ends in `tag { id name scope category
    /// created_at updated_at }`.
    /// </summary>
    public const string TagBind = $"tag_bind {{ id tag_id bind_key scope scope_uuid {Dates} tag {{ {Tag} }} }}";

    /// <summary>
    /// Leaves out `platform_key`, `auth_type` and `reward_minimum`, which LongListing adds. Neither
    /// selects `tag_bind`, so a document that needs it appends TagBind itself.
    /// </summary>
    public const string ShortListing = $"id uid uuid type {Release} {Tags}";
    public const string LongListing = $"id uid uuid platform_key type auth_type reward_minimum {Release} {Tags}";

    /// <summary>
    /// TagBind is already included here, so it must not be appended again as with the shorter
    /// listings.
    /// </summary>
    public const string FullListing = $$"""
        id uid uuid platform_key type auth_type cps_profit_share_ratio cps_state cps_closed_at reward_minimum {{Release}}
        store_author { user { {{User}} } name } store_publisher { user { {{User}} } name } {{Tags}} {{TagBind}}
        """;

    private const string Tags = $"tags {{ {Tag} }}";

    /// <summary>
    /// Part of all three listings, so a field added here also enlarges the cart, order, wishlist
    /// and comment replies that embed a listing.
    /// </summary>
    private const string Release = $$"""
        release_type default_lang categories support_platform game_pack word_count
        start_preview_at submitted_at released_at {{Dates}}
        store_activity { uuid store_id title content percentage_discount count meta t started_at ended_at state {{Dates}} }
        store_agent { uuid store_id rate state meta {{Dates}} user { {{User}} } }
        store_info { id uuid store_id language name brief introduction labels data {{Dates}} }
        store_price { id uuid store_id country varocent {{Dates}} }
        store_stats { like_count comment_count vote1_count order1_count wishlist_count }
        user { {{User}} } author { {{User}} }
        """;

    /// <summary>A page of entries with the given fields.</summary>
    public static string PageOf(string fields) => $$"""
        list { {{fields}} }
        totalCount pageInfo { offset page pageSize start limit orderField count hasNextPage hasPreviousPage }
        """;
}
