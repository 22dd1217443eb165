using Newtonsoft.Json;

namespace Storefront.Downloads;

/// <summary>One entry of the book of installed packages.</summary>
public sealed class DownloadedABData
{
    /// <summary>The package's file name without its extension.</summary>
    [JsonProperty(Required = Required.Always)]
    public string ID { get; set; } = "";

    public string? Type { get; set; }

    [JsonProperty("downloaded_at")]
    public DateTimeOffset DownloadedAt { get; set; }

    [JsonProperty("size")]
    public long Size { get; set; }

    [JsonProperty("filepath")]
    public string? FilePath { get; set; }

    /// <summary>Who was signed in, once for each time that the package was downloaded.</summary>
    [JsonProperty("boughtUserID", NullValueHandling = NullValueHandling.Ignore)]
    public List<string> BoughtUserID { get; set; } = [];

    public void CreateType() => Type = ID.Contains("Trial", StringComparison.Ordinal) ? "trial_app" : "official_app";
}
