/*
 * Builds the web application and leaves starting it to the caller. Services are singletons, shared
 * by all requests, so whatever state they hold is shared too. Static content comes first in the
 * pipeline as added here, then the page languages, and the GraphQL endpoint, packages and pages
 * are mapped after them.
 */
using System.Net;
using LocalBackend.Accounts;
using LocalBackend.Api;
using LocalBackend.Catalogue;
using LocalBackend.Shop;
using LocalBackend.Site;
using LocalBackend.Storage;
using Microsoft.Extensions.FileProviders;

namespace LocalBackend;

/// <summary>Puts the web application together. It listens on loopback only.</summary>
public static class Server
{
    public static WebApplication Build(string dataFolder, string samplesFolder, int port, TimeProvider? time = null)
    {
        var catalogueFolder = Path.Combine(samplesFolder, "catalogue");
        // The empty builder reads no settings files, environment variables or arguments, and
        // brings no server, routing or logging; what is needed is added below.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, port));

        // The framework's own request lines would put payment addresses, and the tokens in them, into the log.
        builder.Logging.AddSimpleConsole(console => console.SingleLine = true)
            .AddFilter("Microsoft", LogLevel.Warning)
            .AddFilter("Microsoft.Extensions.Hosting", LogLevel.Critical);

        // The stock is loaded during registration, so a missing catalogue file fails Build itself,
        // while the database is made when it is first asked for. The Operations share one service
        // type: asking for the sequence gives all of them in this order, asking for one gives the
        // last.
        builder.Services.AddRouting()
            .AddSingleton(time ?? TimeProvider.System)
            .AddSingleton(Stock.Load(catalogueFolder))
            .AddSingleton(new GamePackages(samplesFolder))
            .AddSingleton(_ => new Database(dataFolder))
            .AddSingleton<Addresses>()
            .AddSingleton<Tokens>()
            .AddSingleton<Mailer>()
            .AddSingleton<AccountBook>()
            .AddSingleton<Checkout>()
            .AddSingleton<TopUps>()
            .AddSingleton<Wishlists>()
            .AddSingleton<Comments>()
            .AddSingleton<GameTallies>()
            .AddSingleton<PlayTimes>()
            .AddSingleton<Replies>()
            .AddSingleton<Operations, AccountOperations>()
            .AddSingleton<Operations, CatalogueOperations>()
            .AddSingleton<Operations, ShopOperations>()
            .AddSingleton<Operations, PaymentOperations>()
            .AddSingleton<GraphQLEndpoint>();

        var app = builder.Build();
        // The file provider throws if the content folder does not exist.
        app.UseStaticFiles(
            new StaticFileOptions { FileProvider = new PhysicalFileProvider(Path.Combine(catalogueFolder, "content")) });
        // Resolved here, so that a failure to construct the endpoint shows in Build and not at the
        // first request.
        var api = app.Services.GetRequiredService<GraphQLEndpoint>();
        app.UsePageLanguages();
        app.MapPost("/graphql", api.Answer);
        app.MapPackages();
        app.MapPlatformPages();
        app.MapAccountPages();
        app.MapPaymentPages();
        return app;
    }
}
