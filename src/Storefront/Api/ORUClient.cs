/*
 * Adapts the storefront client to a single settable endpoint, turns reposting off for all
 * documents and writes error lines to the log.
 */
using Render.Apis;
using Stage;

namespace Storefront.Api;

/// <summary>ORU's transport, which posts every request once.</summary>
internal sealed class ORUClient : StorefrontClient
{
    public string DefaultGraphqlUrl { get; set; } = "";

    public override string PickOneGraphqlUrl() => DefaultGraphqlUrl;

    protected override bool MayRepost(GraphqlDocument document) => false;

    protected override void LogError(string line) => Log.Error(line);
}
