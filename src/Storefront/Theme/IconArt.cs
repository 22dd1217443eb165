using SkiaSharp;

namespace Storefront.Theme;

/// <summary>The outline of every icon, as SVG path data on a square of 24 units, and the pen that draws them.</summary>
public static class IconArt
{
    private const float Grid = 24;
    private const float PenWidth = 1.9f;

    private static readonly Dictionary<Icon, SKPath> Paths = new Dictionary<Icon, string>
    {
        [Icon.Home] = "M4 10.6L12 3.8L20 10.6V18.5q0 1.7-1.7 1.7H14.6V14.4H9.4V20.2H5.7Q4 20.2 4 18.5z",
        [Icon.Games] = "M7.5 6.5h9Q20.3 6.5 21 11l.6 4.6c.4 3-3 4-4.4 1.7L16 15.5H8l-1.2 1.8C5.4 19.6 2 18.6 2.4 15.6"
            + "L3 11Q3.7 6.5 7.5 6.5zM8 9.3v3.4M6.3 11h3.4M15.2 12h.1M17.4 9.9h.1",
        [Icon.User] = "M8.2 8a3.8 3.8 0 1 0 7.6 0a3.8 3.8 0 1 0 -7.6 0zM4.6 20.2C5.2 12.9 18.8 12.9 19.4 20.2",
        [Icon.Search] = "M4.2 10.7a6.5 6.5 0 1 0 13 0a6.5 6.5 0 1 0 -13 0zM15.6 15.6L20.3 20.3",
        [Icon.Cart] = "M2.8 4.2h2.5L7.8 15.4H18L20.4 7.6H6.1M8.2 19.3a0.8 0.8 0 1 0 1.6 0a0.8 0.8 0 1 0 -1.6 0z"
            + "M16.2 19.3a0.8 0.8 0 1 0 1.6 0a0.8 0.8 0 1 0 -1.6 0z",
        [Icon.Heart] = "M12 20C6 16 3.2 12.6 3.2 9.1C3.2 4.3 9.6 3 12 7.6C14.4 3 20.8 4.3 20.8 9.1C20.8 12.6 18 16 12 20z",
        [Icon.HeartFilled] = "M12 20C6 16 3.2 12.6 3.2 9.1C3.2 4.3 9.6 3 12 7.6C14.4 3 20.8 4.3 20.8 9.1C20.8 12.6 18 16 12 20z",
        [Icon.Download] = "M12 4v10.6M7.6 10.4L12 14.8L16.4 10.4M5 19.6h14",
        [Icon.Play] = "M8 5.4L18.6 12L8 18.6z",
        [Icon.Trash] = "M4.4 7h15.2M9.4 6.8V4.2h5.2v2.6M6.3 7.2L7.2 20h9.6L17.7 7.2M10.3 11v5.2M13.7 11v5.2",
        [Icon.Edit] = "M4.3 19.7L5.2 15.3L16.2 4.3L19.7 7.8L8.7 18.8zM13.8 6.8l3.4 3.4",
        [Icon.Close] = "M6.2 6.2L17.8 17.8M17.8 6.2L6.2 17.8",
        [Icon.Back] = "M14.8 5.2L8 12l6.8 6.8",
        [Icon.Next] = "M9.2 5.2L16 12l-6.8 6.8",
        [Icon.Down] = "M5.8 9.2L12 15.4l6.2-6.2",
        [Icon.Up] = "M5.8 14.8L12 8.6l6.2 6.2",
        [Icon.Check] = "M4.8 12.6l4.6 4.6L19.2 7.2",
        [Icon.Plus] = "M12 5.4v13.2M5.4 12h13.2",
        [Icon.Minus] = "M5.4 12h13.2",
        [Icon.Copy] = "M11 8.6h6.8q2.4 0 2.4 2.4v6.8q0 2.4 -2.4 2.4h-6.8q-2.4 0 -2.4 -2.4v-6.8q0 -2.4 2.4 -2.4z"
            + "M5.4 15.2Q3.8 15 3.8 13V6.2q0-2.4 2.4-2.4H13q2 0 2.2 1.6",
        [Icon.Globe] = "M3.2 12a8.8 8.8 0 1 0 17.6 0a8.8 8.8 0 1 0 -17.6 0zM3.4 12h17.2M12 3.2C7 8 7 16 12 20.8"
            + "C17 16 17 8 12 3.2",
        [Icon.Logout] = "M10.4 4.2H6.4q-2 0-2 2v11.6q0 2 2 2h4M10 12h10M16.2 8l4 4-4 4",
        [Icon.Coin] = "M3.2 12a8.8 8.8 0 1 0 17.6 0a8.8 8.8 0 1 0 -17.6 0zM12 7.6L15.4 12L12 16.4L8.6 12z",
        [Icon.Wallet] = "M5.8 6.8h12.4q2.6 0 2.6 2.6v7.8q0 2.6 -2.6 2.6h-12.4q-2.6 0 -2.6 -2.6v-7.8q0 -2.6 2.6 -2.6z"
            + "M5.6 6.6L16 3.6l1 3M20.6 11.2h-4a2.1 2.1 0 0 0 0 4.2h4",
        [Icon.History] = "M4 12.4A8.2 8.2 0 1 0 6.2 6.4L4 8.6M3.8 4.6v4.2H8M12.2 7.8v4.6l3 1.8",
        [Icon.ThumbUp] = "M3.6 10.6h4v9h-4zM7.6 10.8L11.4 3.8c2.4 0 2.8 2 2 5.4h5q2.4 0 2 2.4l-1.2 6q-.4 2-2.4 2H7.6",
        [Icon.ThumbDown] = "M3.6 13.4h4v-9h-4zM7.6 13.2L11.4 20.2c2.4 0 2.8-2 2-5.4h5q2.4 0 2-2.4l-1.2-6q-.4-2-2.4-2H7.6",
        [Icon.News] = "M6.4 4.2h11.2q2.6 0 2.6 2.6v10.4q0 2.6 -2.6 2.6h-11.2q-2.6 0 -2.6 -2.6v-10.4q0 -2.6 2.6 -2.6z"
            + "M7.8 8.6h3.4V12H7.8zM14.4 8.6h2M14.4 12h2M7.8 15.6h8.6",
        [Icon.Mail] = "M5.8 5.4h12.4q2.6 0 2.6 2.6v8q0 2.6 -2.6 2.6h-12.4q-2.6 0 -2.6 -2.6v-8q0 -2.6 2.6 -2.6z"
            + "M4.2 7.6L12 13l7.8-5.4",
        [Icon.Lock] = "M7.4 10.4h9.2q2.4 0 2.4 2.4v5q0 2.4 -2.4 2.4h-9.2q-2.4 0 -2.4 -2.4v-5q0 -2.4 2.4 -2.4z"
            + "M8.2 10.2V7.6a3.8 3.8 0 0 1 7.6 0v2.6M12 14.4v1.8",
        [Icon.Bell] = "M4.6 17L6.4 14V9.6a5.6 5.6 0 0 1 11.2 0V14l1.8 3zM10.2 20.2h3.6",
        [Icon.Tag] = "M3.8 3.8h7.8L20.4 12.6L12.6 20.4L3.8 11.6zM8.2 8.2h.1",
        [Icon.Star] = "M12 3.6l2.6 5.5 6 .8-4.4 4.2 1.1 5.9L12 17.1 6.7 20l1.1-5.9L3.4 9.9l6-.8z",
        [Icon.Comment] = "M6.4 4.6h11.2q2.8 0 2.8 2.8V14q0 2.8-2.8 2.8H11.6L7.4 20.2V16.8h-1Q3.6 16.8 3.6 14V7.4q0-2.8 2.8-2.8z",
        [Icon.Swap] = "M4.4 8.2h14.8M15.6 4.4l3.8 3.8-3.8 3.8M19.6 15.8H4.8M8.4 12l-3.8 3.8 3.8 3.8",
        [Icon.Info] = "M3.2 12a8.8 8.8 0 1 0 17.6 0a8.8 8.8 0 1 0 -17.6 0zM12 11.2v5M12 7.8v.1",
        [Icon.Warning] = "M12 4L21.2 19.6H2.8zM12 10v4.2M12 16.9v.1",
        [Icon.Gift] = "M3.8 8.4h16.4v3.8H3.8zM5.4 12.4v7.8h13.2v-7.8M12 8.4v11.8M12 8.2C10.6 2 5 4.4 8.4 8.2M12 8.2"
            + "C13.4 2 19 4.4 15.6 8.2",
        [Icon.Picture] = "M6 4.6h12q2.6 0 2.6 2.6v9.6q0 2.6 -2.6 2.6h-12q-2.6 0 -2.6 -2.6v-9.6q0 -2.6 2.6 -2.6zM3.8 16.6"
            + "L9 11.6l4 3.8 2.6-2.2 4.6 4M14.8 8.9a0.8 0.8 0 1 0 1.6 0a0.8 0.8 0 1 0 -1.6 0z",
        [Icon.Library] = "M4.2 4.4h4v15.2h-4zM8.2 6.8h4v12.8h-4M13.6 7.2l3.6-1 3.4 12.4-3.6 1z",
        [Icon.Storage] = "M5.4 12.6h13.2q2 0 2 2v2.8q0 2 -2 2h-13.2q-2 0 -2 -2v-2.8q0 -2 2 -2zM3.8 13.4L6.6 5h10.8"
            + "l2.8 8.4M7.2 16h.1M10.4 16h.1",
        [Icon.Send] = "M20.4 3.6L14.6 20.2L10.8 13.2L3.8 9.4zM10.8 13.2l4.4-4.4",
        [Icon.Phone] = "M9.4 3h5.2q2.6 0 2.6 2.6v12.8q0 2.6 -2.6 2.6h-5.2q-2.6 0 -2.6 -2.6v-12.8q0 -2.6 2.6 -2.6zM11 17.8h2",
        [Icon.Tablet] = "M6.8 3.2h10.4q2.4 0 2.4 2.4v12.8q0 2.4 -2.4 2.4h-10.4q-2.4 0 -2.4 -2.4v-12.8q0 -2.4 2.4 -2.4z"
            + "M12 17.6v.1",
        [Icon.Desktop] = "M5.2 4.4h13.6q2.2 0 2.2 2.2v7.6q0 2.2 -2.2 2.2h-13.6q-2.2 0 -2.2 -2.2v-7.6q0 -2.2 2.2 -2.2z"
            + "M12 16.6V20M8.2 20h7.6",
        [Icon.OruMark] = "M12 7.6C9.8 5.6 6.8 5.2 4 5.6V17c2.8-.4 5.8 0 8 2c2.2-2 5.2-2.4 8-2V5.6C17.2 5.2 14.2 5.6 12 7.6V19",
        [Icon.TovaroMark] = "M12 3.4Q13.2 10.8 20.6 12Q13.2 13.2 12 20.6Q10.8 13.2 3.4 12Q10.8 10.8 12 3.4z",
    }.ToDictionary(entry => entry.Key, entry => SKPath.ParseSvgPathData(entry.Value));

    /// <summary>Draws the icon as large as fits, in the middle of the bounds.</summary>
    public static void Draw(SKCanvas canvas, Icon icon, SKRect bounds, SKColor color)
    {
        using var pen = new SKPaint
        {
            Color = color,
            IsAntialias = true,
            Style = icon is Icon.Play or Icon.HeartFilled or Icon.TovaroMark ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Stroke,
            StrokeWidth = PenWidth,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        var side = Math.Min(bounds.Width, bounds.Height);
        canvas.Save();
        canvas.Translate(bounds.MidX - side / 2, bounds.MidY - side / 2);
        canvas.Scale(side / Grid);
        canvas.DrawPath(Paths[icon], pen);
        canvas.Restore();
    }
}
