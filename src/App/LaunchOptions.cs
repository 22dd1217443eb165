using SkiaSharp;

namespace OruApp;

/// <summary>What the command line asked for.</summary>
internal sealed record LaunchOptions
{
    /// <summary>The storefront to start on.</summary>
    public string Scene { get; init; } = ORU.ORUScene.Name;

    /// <summary>A package to play alone, without a storefront.</summary>
    public string? Game { get; init; }

    public string DataFolder { get; init; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "ORU");

    /// <summary>A GraphQL address that overrules the settings.</summary>
    public string? Backend { get; init; }

    public SKSizeI Window { get; init; } = new(1280, 720);
}
