using Newtonsoft.Json.Linq;
using Render.Apis;

namespace Storefront.Records;

/// <summary>The addresses of one of the back end's web services; empty until the configuration has been fetched.</summary>
public sealed class PlatformDomain
{
    public string Name { get; set; } = "";

    /// <summary>The prefix of the service's classify namespaces.</summary>
    public string ClassifyDomain { get; set; } = "";

    public string BaseUrl { get; set; } = "";

    public string AdminUrl { get; set; } = "";

    public string AccountUrl { get; set; } = "";

    public string StorageBaseUrl { get; set; } = "";

    public string CdnBaseUrl { get; set; } = "";

    public string ApiBaseUrl { get; set; } = "";

    public string ApiGraphQLUrl { get; set; } = "";

    public string StorageApiGraphQLUrl { get; set; } = "";

    private void ReadSite(JToken? section)
    {
        ClassifyDomain = section.TextAt("classifyDomain") ?? "";
        BaseUrl = section.TextAt("baseUrl") ?? "";
        CdnBaseUrl = section.TextAt("cdnBaseUrl") ?? "";
        StorageBaseUrl = section.TextAt("storageBaseUrl") ?? "";
    }

    internal void ReadSiteAndPages(JToken? section)
    {
        ReadSite(section);
        AdminUrl = section.TextAt("adminUrl") ?? "";
        AccountUrl = section.TextAt("accountUrl") ?? "";
    }

    internal void ReadSiteAndApis(JToken? section)
    {
        ReadSite(section);
        ApiBaseUrl = section.TextAt("apiBaseUrl") ?? "";
        ApiGraphQLUrl = section.TextAt("apiGraphQLUrl") ?? "";
        StorageApiGraphQLUrl = section.TextAt("storageApiGraphQLUrl") ?? "";
    }
}
