using LocalBackend.Catalogue;

namespace LocalBackend.Site;

/// <summary>The pages of the two platforms' web sites.</summary>
internal static class PlatformPages
{
    public static void MapPlatformPages(this WebApplication app)
    {
        app.MapGet("/{platform}/privacy", () => Html.Message("Privacy policy",
            "This store runs on your own machine. Your email address, profile, orders and comments are kept in one file in its " +
            "data folder and are sent nowhere. Passwords are stored only as hashes. Delete the folder, and all of it is gone."));

        app.MapGet("/{platform}/terms", () => Html.Message("Terms of service",
            "This store is a demonstration. Its credits have no value, no money moves, " +
            "and every listing delivers the same sample game."));

        app.MapGet("/{platform}/article/{uuid}", (string uuid, Stock stock) =>
            stock.Articles.FirstOrDefault(article => article.Uuid == uuid) is { } article
                ? Html.Page(
                    article.Headline, $"<p>{article.Category} · {article.Published.Stamp()[..10]}</p><p>{article.Text}</p>")
                : Html.Message("Not found", "There is no such article.", StatusCodes.Status404NotFound));
    }
}
