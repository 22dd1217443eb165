using SkiaSharp;

namespace OruApp;

/// <summary>What the command line asked for.</summary>
/// <param name="Scene">The storefront to start on.</param>
/// <param name="Game">A package to play alone, without a storefront.</param>
/// <param name="Backend">A GraphQL address that overrules the settings.</param>
internal sealed record LaunchOptions(string Scene, string? Game, string DataFolder, string? Backend, SKSizeI Window);
