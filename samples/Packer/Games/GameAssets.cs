using Packer.Sound;
using SkiaSharp;

namespace Packer.Games;

/// <summary>Turns a game's source files into the assets that its package holds.</summary>
internal static class GameAssets
{
    /// <summary>The first row whose ending fits a source makes its asset; any other file is packed as it is.</summary>
    private static readonly (string SourceEnding, string AssetEnding, Func<string, byte[]> Make)[] Kinds =
    [
        (".mp4.svg", ".mp4", Clips.FromSvg),
        (".jpg.svg", ".jpg", file => Pictures.FromSvg(File.ReadAllText(file), SKEncodedImageFormat.Jpeg)),
        (".svg", ".png", file => Pictures.FromSvg(File.ReadAllText(file), SKEncodedImageFormat.Png)),
        (".score.json", ".wav", file => Synthesiser.Render(File.ReadAllText(file))),
        ("", "", File.ReadAllBytes),
    ];

    public static (string Name, byte[] Content) Make(string folder, string source)
    {
        var kind = Kinds.First(kind => source.EndsWith(kind.SourceEnding, StringComparison.Ordinal));
        return (source[..^kind.SourceEnding.Length] + kind.AssetEnding, kind.Make(Path.Combine(folder, source)));
    }
}
