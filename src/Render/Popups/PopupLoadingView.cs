/*
 * Builds the hidden indicator with its three squares and defines their places, which PopupLoading
 * also uses to reset them after a bounce.
 */
using System.Numerics;
using SkiaSharp;
using Stage.Drawing;
using Stage.Objects;

namespace Render.Popups;

/// <summary>The objects of the loading indicator, on a canvas of its own.</summary>
public static class PopupLoadingView
{
    /// <summary>
    /// The canvas sorts one below the sign-in prompt's 9999, so that prompt stays on top.
    /// </summary>
    public static StageObject Build() =>
        new StageObject("Loading", new StageObject("PopupLoading", Square(0), Square(1), Square(2)).With(new PopupLoading()).Hidden())
            .With(new Canvas { SortingOrder = 9998 }, new CanvasScaler { ReferenceSize = new Vector2(1920, 1080) }, new Popup());

    /// <summary>
    /// Centres three squares: indexes 0, 1 and 2 give -90, 0 and 90. Another count would need
    /// another middle index.
    /// </summary>
    internal static Vector2 PlaceOf(int index) => new((index - 1) * 90, 0);

    private static StageObject Square(int index)
    {
        var square = new StageObject($"Square{index + 1}").With(new Shape { Color = SKColors.White, CornerRadius = 8, TakesHits = false });
        square.Rect.Pin(new Vector2(0.5f), PlaceOf(index), new Vector2(48));
        return square;
    }
}
