using LocalBackend.Accounts;
using LocalBackend.Catalogue;
using LocalBackend.Shop;

namespace LocalBackend.Api;

internal sealed partial class Replies
{
    private const int ScreenshotCount = 3;
    private const int RunningActivity = 2;
    private static readonly string[] SupportedSystems = ["android", "windows", "web", "ios"];

    public object Listing(Listing listing, Account? viewer) => Listing(listing, viewer, tallies.Of(listing.Id));

    /// <summary>The reply for each of many listings, with what the users did about them counted once for all.</summary>
    public Func<Listing, object> Listings(Account? viewer)
    {
        var all = tallies.OfAll();
        return listing => Listing(listing, viewer, all.GetValueOrDefault(listing.Id, GameTally.None));
    }

    private object Listing(Listing listing, Account? viewer, GameTally tally)
    {
        var released = listing.Released.Stamp();
        return new
        {
            listing.Id,
            listing.Uuid,
            platform_key = listing.Platform,
            reward_minimum = listing.LeastDonation,
            default_lang = listing.Texts.Keys.First(),
            categories = listing.Labels,
            support_platform = SupportedSystems[..(2 + listing.Id % 3)],
            game_pack = new { languages = listing.Texts.Keys },
            released_at = released,
            created_at = released,
            updated_at = released,
            store_activity = listing.Discount > 0 ? Activity(listing) : null,
            store_info = listing.Texts.Select((text, index) => Info(listing, text.Key, text.Value, index)),
            store_price = Prices(listing, viewer?.Country ?? Stock.HomeCountry),
            store_stats = Statistics(listing, tally),
            user = Guest(listing.Author),
            author = Guest(listing.Author),
            store_author = listing.CoAuthor is { } name ? [new { name }] : None,
            store_publisher = None,
            tags = listing.Labels.Select((label, index) =>
                new { id = listing.Id * 10 + index, name = label, created_at = released, updated_at = released }),
            tag_bind = None,
        };
    }

    // The sale moves with the calendar, so that the stores always have one to show.
    private object Activity(Listing listing)
    {
        var today = new DateTimeOffset(time.GetUtcNow().Date, TimeSpan.Zero);
        return new
        {
            uuid = StableUuid.Of($"activity {listing.Id}"),
            store_id = listing.Id,
            title = "Sale",
            content = "",
            percentage_discount = listing.Discount,
            count = 0,
            state = RunningActivity,
            started_at = today.AddDays(-1).Stamp(),
            ended_at = today.AddDays(4 + listing.Id % 5).Stamp(),
            created_at = listing.Released.Stamp(),
            updated_at = listing.Released.Stamp(),
        };
    }

    private object Info(Listing listing, string language, ListingText text, int index)
    {
        var uuid = StableUuid.Of($"texts {listing.Id} {language}");
        var labels = stock.LabelsOf(listing, language);
        var introduction = $"{text.Brief}\n\n{stock.Languages[language].About}";
        var cover = $"/pictures/{listing.Id}/cover.{language}.jpg";
        var screenshots = Enumerable.Range(1, ScreenshotCount)
            .Select(number => $"/pictures/{listing.Id}/screenshot{number}.{language}.jpg");
        return new
        {
            id = listing.Id * 10 + index,
            uuid,
            store_id = listing.Id,
            language,
            text.Name,
            text.Brief,
            introduction,
            labels,
            data = new { uuid, language, name = text.Name, brief = text.Brief, introduction, labels, cover, screenshots },
            created_at = listing.Released.Stamp(),
            updated_at = listing.Released.Stamp(),
        };
    }

    // Some views show the first price whatever its country, so the one that will be charged goes first.
    private IEnumerable<object> Prices(Listing listing, string viewerCountry) =>
        stock.PricedCountries
            .Select((country, index) => new
            {
                id = listing.Id * 100 + index,
                uuid = StableUuid.Of($"price {listing.Id} {country}"),
                store_id = listing.Id,
                country,
                varocent = stock.PriceIn(country, listing),
                created_at = listing.Released.Stamp(),
                updated_at = listing.Released.Stamp(),
            })
            .OrderByDescending(price => price.country == viewerCountry)
            .ThenByDescending(price => price.country == Stock.HomeCountry);

    // The catalogue's own reviews count as comments too.
    private object Statistics(Listing listing, GameTally tally)
    {
        var reviews = stock.ReviewsOf(listing).ToList();
        var thumbsUp = listing.Votes[0] + tally.ThumbsUp + reviews.Count(review => review.Vote == 1);
        return new
        {
            like_count = thumbsUp,
            vote1_count = thumbsUp,
            comment_count = listing.Votes.Sum() + tally.Comments + reviews.Count,
            order1_count = tally.Owners,
            wishlist_count = tally.Wishes,
        };
    }
}
