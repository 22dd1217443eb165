namespace ORU.SignIn;

/// <summary>Fetches the addresses of the platforms' services, which nothing past the sign-in works without.</summary>
internal sealed class PlatformConfig
{
    private Task? fetch;

    /// <summary>Fetches them once; after a failure the next call tries again.</summary>
    public Task Require() => fetch is null or { IsFaulted: true } ? fetch = GetConfig() : fetch;

    private static async Task GetConfig()
    {
        CommonUtilities.Env.FillFromConfig2(await StoreRequest.GetConfig2());
        Log.Info("GetConfig2 Done");
    }
}
