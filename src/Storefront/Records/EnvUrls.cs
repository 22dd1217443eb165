using Newtonsoft.Json.Linq;
using Render.Apis;
using Stage;

namespace Storefront.Records;

/// <summary>The addresses of the back end's web services, which each storefront asks for as its sign-in panel opens.</summary>
public sealed class EnvUrls
{
    public string EnvName { get; set; } = "";

    /// <summary>The Tovaro platform.</summary>
    public PlatformDomain Platform { get; } = new();

    /// <summary>The creator service, which is the ORU platform.</summary>
    public PlatformDomain OruCreator { get; } = new();

    public PlatformDomain Pay { get; } = new();

    public PlatformDomain Account { get; } = new();

    /// <summary>Reads the reply to Tovaro's query, which has a section for each service.</summary>
    public void FillFromConfig(JObject reply)
    {
        var config = reply.SelectToken("data.getConfig");
        EnvName = config.TextAt("env") ?? "";
        Platform.ReadSiteAndPages(config?.SelectToken("tovaro"));
        OruCreator.ReadSiteAndPages(config?.SelectToken("orucreator"));
        Pay.ReadSiteAndPages(config?.SelectToken("pay"));
        Account.ReadSiteAndApis(config?.SelectToken("account"));
    }

    /// <summary>
    /// Reads the reply to ORU's query, which lists the services by key. One that is not listed stays as it was.
    /// </summary>
    public void FillFromConfig2(JObject reply)
    {
        foreach (var entry in reply.SelectTokens("data.getConfig2.list[*]"))
        {
            var service = entry.TextAt("platform_key") switch
            {
                "account" => Account,
                "orucreator" => OruCreator,
                "tovaro" => Platform,
                "pay" => Pay,
                _ => null,
            };
            if (service is not null)
            {
                service.ReadSiteAndApis(entry);

                // The key and its namespace say which services were found; the entry itself stays out of the log.
                Log.Info(entry.TextAt("platform_key") + service.ClassifyDomain);
            }
        }
    }
}
