using Stage;
using Stage.Objects;
using Tests.Support;
using static Bench.Report;

namespace Bench;

/// <summary>
/// The first scroll down Tovaro's home and down a search of a large catalogue, over entries never built before: the last
/// hundred frames against the first hundred.
/// </summary>
internal static partial class StoreSizeFigures
{
    private const int HomeEntries = 2_000;
    private const int SearchEntries = 800;

    // A word of three titles' author, so that it finds them and their copies: 1,200 titles.
    private const string TovaroAuthor = "Two Teacups";

    public static void TovaroHomeFirstScroll()
    {
        using var backend = BackendProcess.On(Large);
        using var host = new HeadlessHost();
        SignInToTovaro(host, backend);
        Click(host, "ButtonLogin");
        Settled(host, () => { }, () => Scenes.FindAllByType<Tovaro.Home.Sections.HomeClassifyContent>().Count());

        // The longest grid of the home, a showcase that a condition fills.
        var places = Scenes.FindAllByType<Tovaro.Home.Sections.GameDataContainerShowcase>()
            .Select(showcase => showcase.Object.FindDescendant("ShowcaseContainer")!).MaxBy(grid => grid.Children.Count)!.Children;
        PrintFirstScroll(host, "Tovaro home", places, HomeEntries);
    }

    public static void TovaroSearchFirstScroll()
    {
        using var backend = BackendProcess.On(Large);
        using var host = new HeadlessHost();
        SignInToTovaro(host, backend);
        Click(host, "ButtonLogin");
        Click(host, "TabSearch");
        Fill(host, "InputKeyword", TovaroAuthor);
        Settled(host, () => host.Press(Stage.Input.Key.Enter), () => HeadlessHost.Shown("Container").Children.Count);
        PrintFirstScroll(host, "Tovaro search", HeadlessHost.Shown("Container").Children, SearchEntries);
    }

    /// <summary>Turns the wheel a notch a frame until so many entries have gone above the screen, timing each frame.</summary>
    private static void PrintFirstScroll(HeadlessHost host, string what, IReadOnlyList<StageObject> places, int entries)
    {
        host.MoveTo(HeadlessHost.CentreOf(places[0].GetInParents<Stage.Controls.ScrollView>()!.Object));
        List<double> times = [];
        var passed = 0;
        while (passed < entries && times.Count < 20 * entries)
        {
            host.Loop.Input.TurnWheel(new(0, -1));
            Background.Wait(TimeSpan.FromMinutes(1));
            times.Add(Milliseconds(() =>
            {
                host.Loop.RunFrame(TimeSpan.FromMilliseconds(FrameMilliseconds));
                host.Draw();
            }));
            while (passed < places.Count && places[passed].Rect.PixelBounds.Bottom < 0)
            {
                passed++;
            }
        }

        var (first, last) = (times.Take(100).Average(), times.TakeLast(100).Average());
        Print($"{what}, first scroll end against start", last / first, "x", 1.5,
            $"means {last:0.00} and {first:0.00} ms, {passed:N0} of {places.Count:N0} entries passed in {times.Count:N0} frames");
    }
}
