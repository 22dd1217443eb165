using System.Numerics;
using SkiaSharp;
using Stage.Drawing;
using Stage.Objects;

namespace Stage.Web;

/// <summary>Builds what stands around a web view's page: a bar with the close button.</summary>
internal static class WebViewFrame
{
    public static readonly SKColor Ground = new(0x10, 0x11, 0x15);

    private const int AboveEverything = 30_000;
    private const float BarHeight = 52;

    // About a phone's screen in CSS pixels, so that sites choose their phone layout.
    private static readonly Vector2 ReferenceSize = new(420, 900);
    private static readonly SKColor BarColor = new(0x1E, 0x20, 0x27);
    private static readonly SKColor Ink = new(0xC4, 0xC8, 0xD2);

    public static StageObject Build() =>
        new StageObject("WebView", Page(), Bar())
            .With(new Canvas { SortingOrder = AboveEverything },
                new CanvasScaler { ReferenceSize = ReferenceSize, MatchHeight = 1 });

    private static StageObject Page()
    {
        var page = new StageObject("Page").With(new Image { Color = Ground });
        page.Rect.Stretch(top: BarHeight);
        return page;
    }

    private static StageObject Bar()
    {
        var close = new StageObject("Close").With(new CloseCross { Color = Ink });
        close.Rect.Pin(new Vector2(1, 0.5f), new Vector2(-6, 0), new Vector2(40));

        var bar = new StageObject("Bar", close).With(new Image { Color = BarColor });
        bar.Rect.Pin(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, BarHeight));
        (bar.Rect.AnchorMin, bar.Rect.AnchorMax) = (Vector2.UnitY, Vector2.One);
        return bar;
    }
}
