using Newtonsoft.Json;

namespace ORU.Library;

/// <summary>Where the package build puts the packages it makes. The storefront itself does not read it.</summary>
public sealed record AssetBundleConfig
{
    private const string ResourceName = "AssetBundleConfigAsset.json";

    static AssetBundleConfig() => StageLoop.Resetting += () => Config = null;

    [JsonProperty("destPath")]
    public string DestPath { get; init; } = "Builds";

    /// <summary>The shared settings; null until <see cref="LoadConfig"/> runs.</summary>
    public static AssetBundleConfig? Config { get; private set; }

    /// <summary>Reads the stored settings the first time, or keeps the defaults when none are stored.</summary>
    public static void LoadConfig()
    {
        if (Config is not null)
        {
            return;
        }

        var assembly = typeof(AssetBundleConfig).Assembly;
        var name = assembly.GetManifestResourceNames().FirstOrDefault(name => name.EndsWith(ResourceName, StringComparison.Ordinal));
        using var stored = name is null ? null : new StreamReader(assembly.GetManifestResourceStream(name)!);
        Config = stored is null ? new() : JsonConvert.DeserializeObject<AssetBundleConfig>(stored.ReadToEnd()) ?? new();
    }
}
