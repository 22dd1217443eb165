/*
 * Builds the GraphQL documents for finding payment methods and providers and for preparing a
 * recharge; MobileRequest and PaymentRequest both send them.
 */
using Render.Apis;
using static Render.Apis.GraphqlDocument;
using static Storefront.Api.Fields;

namespace Storefront.Api;

/// <summary>The documents behind a credit top-up.</summary>
internal static class PaymentDocuments
{
    /// <summary>
    /// No variable here ends in an outer `!`, so a caller may send `state` alone.
    /// </summary>
    private const string Filters = "$state: [UInt!], $method: [String!], $support_currency: String";

    private const string Provider = $$"""
        id provider_key name api_url appid state meta {{Dates}}
        payment_provider_method { id provider_key method support_currency {{Dates}} }
        """;

    public static readonly GraphqlDocument FindMethod = Query("findPaymentMethod", "$platform: String");

    public static readonly GraphqlDocument FindProvider = Query(
        "findPaymentProvider",
        $"$id: [UInt!], $provider_key: [String!], $appid: [String!], {Filters}, $q: PaginationInput",
        PageOf(Provider));

    /// <summary>
    /// Same root field and selection as FindProvider, but it declares neither the id and key
    /// filters nor paging.
    /// </summary>
    public static readonly GraphqlDocument FindProviderByMethod = Query("findPaymentProvider", Filters, PageOf(Provider));

    /// <summary>
    /// The amount is declared as a list, so a lone 500 is read as [500].
    /// </summary>
    public static readonly GraphqlDocument PreRechargeAccount =
        Mutation("preRechargeAccount", "$currency_id: String!, $amount: [UInt!]");
}
