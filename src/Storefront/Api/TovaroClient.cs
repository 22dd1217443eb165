using Render.Apis;

namespace Storefront.Api;

/// <summary>Tovaro's transport, which tries an unanswered request again.</summary>
internal sealed class TovaroClient : StorefrontClient
{
    // A request that timed out may still have been carried out, and the player must never pay twice.
    private static readonly HashSet<string> SpendCredits =
    [
        StoreDocuments.AddCartCheckout.RootField,
        StoreDocuments.AddCartStoreAndCheckout.RootField,
        StoreDocuments.AddStoreOrder.RootField,
    ];

    public override string PickOneGraphqlUrl() =>
        StorefrontServices.Settings.TovaroEndpoint ?? StorefrontServices.Settings.Endpoint;

    protected override bool MayRepost(GraphqlDocument document) =>
        !IsOnSteam
        && StorefrontServices.Settings.AlternateEndpoints is not []
        && !SpendCredits.Contains(document.RootField);
}
