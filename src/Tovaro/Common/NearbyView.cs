using static Storefront.Widgets.Views;

namespace Tovaro.Common;

/// <summary>
/// Holds the place of a view that is built only once the place comes near the screen, and taken down again once it is
/// far, the place keeping the view's size. A section can select thousands of titles, each with a cover of its own: most
/// are never scrolled to, and those scrolled past need not stay built.
/// </summary>
internal sealed class NearbyView(Func<StageObject> build, float screens = NearbyView.Screens) : Component
{
    // Building costs far less than a picture, so views are built well before they can be seen.
    private const float Screens = 4;

    // A view is taken down only this much further away than where it is built, so that one scrolled to and fro about that
    // distance is not built again and again.
    private const float FurtherScreens = 2;

    private StageObject? built;
    private bool isPlaced;

    /// <summary>A place in a list that takes the size of the view once it is built.</summary>
    public static StageObject InList(string name, float width, Func<StageObject> build) =>
        Column(name).Spacing(0).Width(width).With(new NearbyView(build));

    /// <summary>
    /// A place in a column that stands in at about the height of its view, so that only those near the screen are built,
    /// and takes the view's own height once it is built.
    /// </summary>
    public static StageObject InColumn(string name, float standInHeight, float screens, Func<StageObject> build) =>
        Column(name).Spacing(0).Height(standInHeight).With(new NearbyView(build, screens));

    /// <summary>A place whose size its parent's layout gives; the view fills it.</summary>
    public static StageObject InCell(string name, Func<StageObject> build) =>
        Stack(name).With(new NearbyView(() => build().Stretched()));

    // A place made in this frame has its position only once the frame's layout has run.
    protected override void OnFrame()
    {
        if (!isPlaced)
        {
            isPlaced = true;
        }
        else if (built is null && NearbyCover.IsNearScreen(Rect, screens))
        {
            Build();
        }
        else if (built is not null && !NearbyCover.IsNearScreen(Rect, screens + FurtherScreens))
        {
            TakeDown();
        }
    }

    // The item of a long list that holds the place has gone a screen or more out of view, and rests until it comes near.
    protected override void OnFarFromView() => TakeDown();

    private void Build()
    {
        built = Object.AddChild(build());
        if (Object.Get<LayoutItem>() is { } item)
        {
            item.Height = null;
        }
    }

    // The place keeps the height that the view had, so that nothing after it moves.
    private void TakeDown()
    {
        if (built is null)
        {
            return;
        }

        Object.GetOrAdd<LayoutItem>().Height = Rect.Height;
        built.Destroy();
        built = null;
    }
}
