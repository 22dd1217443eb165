/*
 * Serves the privacy policy, the terms and single articles under any platform segment, which no
 * handler reads. The first two are fixed messages put into the page's language, whereas an article
 * is looked up in the stock and rendered by Versions in all its languages, one section each.
 */
using LocalBackend.Catalogue;

namespace LocalBackend.Site;

/// <summary>The pages of the two platforms' web sites.</summary>
internal static class PlatformPages
{
    public static void MapPlatformPages(this WebApplication app)
    {
        // The whole joined sentence is the key of its translation, so a change to one word here
        // shows the English text until the translated tables have the same key.
        app.MapGet("/{platform}/privacy", () => Html.Message("Privacy policy",
            "This store runs on your own machine. Your email address, profile, orders and comments are kept in one file in its " +
            "data folder and are sent nowhere. Passwords are stored only as hashes. Delete the folder, and all of it is gone."));

        app.MapGet("/{platform}/terms", () => Html.Message("Terms of service",
            "This store is a demonstration. Its credits have no value, no money moves, " +
            "and every listing delivers the same sample game."));

        // The first text's headline becomes the page's title and top heading, so Versions adds
        // headings only from the second text on. An article needs at least one text, as First
        // throws on none.
        app.MapGet("/{platform}/article/{uuid}", (string uuid, Stock stock) =>
            stock.Articles.FirstOrDefault(article => article.Uuid == uuid) is { } article
                ? Html.Page(article.Texts.First().Value.Headline, $"{Versions(article, stock)}")
                : Html.Message("Not found", "There is no such article.", StatusCodes.Status404NotFound));
    }

    // The link does not name the reader's language, so the page has the article in each language that it is written in.
    private static Html Versions(Article article, Stock stock) => new(string.Concat(article.Texts.Select((version, index) =>
        Html.Of($"""
            <section lang="{version.Key}">{(index > 0 ? Html.Of($"<h2>{version.Value.Headline}</h2>") : Html.Of($""))}
            <p>{stock.CategoryOf(article, version.Key)} · {article.Published.Stamp()[..10]}</p><p>{version.Value.Text}</p>
            </section>
            """).Markup)));
}
