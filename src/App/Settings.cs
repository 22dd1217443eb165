using Microsoft.Extensions.Configuration;
using Render;
using Stage;
using Storefront;

namespace OruApp;

/// <summary>
/// The settings of "settings.json" in the data folder, which need not exist. Environment variables override them, as
/// ORU_Storefront__Endpoint does the endpoint.
/// </summary>
internal sealed record Settings
{
    public StorefrontSettings Storefront { get; init; } = new();

    public PlayerSettings Player { get; init; } = new();

    /// <summary>The least weighty kind of log line that goes to standard error.</summary>
    public LogLevel LogLevel { get; init; } = LogLevel.Warning;

    /// <exception cref="InvalidDataException">The file is not valid JSON.</exception>
    /// <exception cref="InvalidOperationException">A value is not of its setting's kind.</exception>
    public static Settings Read(string dataFolder) =>
        new ConfigurationBuilder()
            .AddJsonFile(Path.GetFullPath(Path.Combine(dataFolder, "settings.json")), optional: true)
            .AddEnvironmentVariables("ORU_")
            .Build()
            .Get<Settings>() ?? new Settings();
}
