using System.Numerics;
using Stage;
using Storefront;

namespace Tests.Support.Web;

/// <summary>The payment site's page as the in-app web view shows it.</summary>
public static class PaymentPage
{
    /// <summary>Waits until the page is up with its Confirm drawn, and tells which of the points lie on that Confirm.</summary>
    public static List<Vector2> ConfirmsAt(HeadlessHost host, List<Vector2> points)
    {
        // The browser keeps its own time.
        host.WaitsForBackground = false;
        var column = Enumerable.Range(0, (int)Screen.Height).Select(y => points[0] with { Y = y });
        host.Until(() => CommonUtilities.WebviewObj is { IsOpen: true, IsLoading: false } && column.Any(IsConfirm), limitMilliseconds: 120_000);
        return [.. points.Where(IsConfirm)];

        bool IsConfirm(Vector2 point) => host.PixelAt(point) is { Red: < 60, Green: > 110, Blue: > 220 };
    }
}
