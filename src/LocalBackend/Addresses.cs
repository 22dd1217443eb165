using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;

namespace LocalBackend;

/// <summary>Where this server's services are reached. The port is known only once it listens.</summary>
internal sealed class Addresses(IServer server)
{
    public string Origin => server.Features.GetRequiredFeature<IServerAddressesFeature>().Addresses.Single();

    public string GraphQL => $"{Origin}/graphql";

    /// <summary>The web site of a platform, or of the "account" or "pay" service.</summary>
    public string Site(string key) => $"{Origin}/{key}";
}
