namespace Render.Apis;

/// <summary>The player's transport. It spreads players over the alternate endpoints, and never refreshes the token.</summary>
internal sealed class EngineClient(string defaultUrl, IEnumerable<string> alternates) : GraphqlClient
{
    private readonly List<string> urls = [.. alternates];

    private bool HasAlternates => !IsOnSteam && urls.Count > 0;

    public override string PickOneGraphqlUrl()
    {
        if (!HasAlternates)
        {
            return defaultUrl;
        }

        var url = urls[Random.Shared.Next(urls.Count)];
        urls.Remove(url);
        return url;
    }

    protected override bool MayRepost(GraphqlDocument document) => HasAlternates;
}
