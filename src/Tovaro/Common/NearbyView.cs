using static Storefront.Widgets.Views;

namespace Tovaro.Common;

/// <summary>
/// Holds the place of a view that is built only once the place comes near the screen. A section can select thousands of
/// titles, each with a cover of its own, and most of them are never scrolled to.
/// </summary>
internal sealed class NearbyView(Func<StageObject> build, float screens = NearbyView.Screens) : Component
{
    // Building costs far less than a picture, so views are built well before they can be seen.
    private const float Screens = 4;

    private bool isPlaced;
    private bool standsIn;

    public bool IsBuilt { get; private set; }

    /// <summary>A place in a list that takes the size of the view once it is built.</summary>
    public static StageObject InList(string name, float width, Func<StageObject> build) =>
        Column(name).Spacing(0).Width(width).With(new NearbyView(build));

    /// <summary>
    /// A place in a column that stands in at about the height of its view, so that only those near the screen are built,
    /// and takes the view's own height once it is built.
    /// </summary>
    public static StageObject InColumn(string name, float standInHeight, float screens, Func<StageObject> build) =>
        Column(name).Spacing(0).Height(standInHeight).With(new NearbyView(build, screens) { standsIn = true });

    /// <summary>A place whose size its parent's layout gives; the view fills it.</summary>
    public static StageObject InCell(string name, Func<StageObject> build) =>
        Stack(name).With(new NearbyView(() => build().Stretched()));

    // A place made in this frame has its position only once the frame's layout has run.
    protected override void OnFrame()
    {
        if (IsBuilt || !isPlaced)
        {
            isPlaced = true;
            return;
        }

        if (NearbyCover.IsNearScreen(Rect, screens))
        {
            Object.AddChild(build());
            if (standsIn)
            {
                Object.Require<LayoutItem>().Height = null;
            }

            IsBuilt = true;
        }
    }
}
