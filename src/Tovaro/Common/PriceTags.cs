namespace Tovaro.Common;

/// <summary>Fills the prices that <see cref="TovaroViews.Price"/> builds.</summary>
internal static class PriceTags
{
    /// <summary>The struck-through full price that goes with a price's text.</summary>
    public static string FullName(string textName) => textName + "Full";

    /// <summary>Shows what the check-out takes, and the full price beside it while a sale lowers it.</summary>
    public static void ShowPrice(this StageObject view, string textName, PriceTag? price)
    {
        view.SetText(textName, price is { Charged: var charged } ? Figures.Whole(charged) : "");
        view.SetText(FullName(textName), price is { Full: var full } ? Figures.Whole(full) : "");
        view.SetShown(FullName(textName), price is { IsReduced: true });
    }
}
