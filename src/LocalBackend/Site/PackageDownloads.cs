/*
 * Two routes hand out a listing's package, built by GamePackages: the trial one needs only a known
 * listing, while the official one also resolves a download ticket to a user and asks Checkout
 * about ownership.
 */
using LocalBackend.Accounts;
using LocalBackend.Catalogue;
using LocalBackend.Shop;

namespace LocalBackend.Site;

/// <summary>Serves trial packages to anybody, and official ones to their owners.</summary>
internal static class PackageDownloads
{
    public static void MapPackages(this WebApplication app)
    {
        app.MapGet("/packages/{id:int}/trial.ab", (int id, Stock stock, GamePackages packages) =>
            stock.Find(id) is { } listing ? Results.Bytes(packages.Build(listing, isTrial: true)) : Results.NotFound());

        // The unknown listing is matched first, so it gives 404 whatever the ticket. A missing or
        // unknown ticket gives 403, as does a user who does not own the listing.
        app.MapGet("/packages/{id:int}/official.ab",
            (int id, string? ticket, Stock stock, GamePackages packages, Tokens tokens, Checkout checkout) =>
                (stock.Find(id), tokens.HolderOf(TokenKind.Download, ticket)) switch
                {
                    (null, _) => Results.NotFound(),
                    ({ } listing, { } user) when checkout.Owns(user, listing) =>
                        Results.Bytes(packages.Build(listing, isTrial: false)),
                    _ => Results.StatusCode(StatusCodes.Status403Forbidden),
                });
    }
}
