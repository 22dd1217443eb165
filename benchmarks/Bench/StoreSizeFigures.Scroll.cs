/*
 * Scrolls one home list downward in a single session and compares its state at an early and a late
 * card. The local function At does the work: it scrolls until enough cards are shown, then times
 * frames over a short stretch and reads the memory. On the way it notes in the shared list pages
 * each frame that added cards. The early call must come first, because the list is never taken
 * back to its start, and the page figures need the notes of both calls.
 */
using SkiaSharp;
using Stage.Controls;
using Tests.Support;
using static Bench.Report;

namespace Bench;

/// <summary>
/// Scrolling the ORU home list of a large catalogue: what a frame, and a frame that adds a page of cards, costs at the
/// thousandth card against the twenty-fifth.
/// </summary>
internal static class StoreSizeScrollFigures
{
    private const int Titles = 20_000;
    private const int Early = 25;
    private const int Late = 1_000;

    public static void Scrolling()
    {
        using var backend = BackendProcess.On(PackedSamples.Grown(Titles));
        using var host = new HeadlessHost { PortraitSize = new SKSizeI(499, 1080) };
        host.EnterStore(backend);
        host.MoveTo("ImageGame");
        var list = HeadlessHost.Shown("ScrollViewHome").Require<ScrollView>();

        // The card count after a frame that added cards, and that frame's time.
        List<(int Cards, double Milliseconds)> pages = [];
        var (earlyFrame, earlyMemory) = At(Early);
        var (lateFrame, lateMemory) = At(Late);
        Print($"scroll frame at card {Late:N0} against {Early}", lateFrame / earlyFrame, "x", 1.3,
            $"median {lateFrame:0.00} and {earlyFrame:0.00} ms, {Titles:N0} titles");

        // The frames that added the pages up to card 50 against the last four up to the thousandth.
        var earlyPage = pages.Where(page => page.Cards <= Early * 2).Select(page => page.Milliseconds).Percentile(50);
        // Counts from 961 to 1,000. Percentile throws on an empty selection, so at least one page
        // has to end in that range.
        var latePage = pages.Where(page => page.Cards > Late - 40 && page.Cards <= Late).Select(page => page.Milliseconds).Percentile(50);
        Print($"frame adding a page at card {Late:N0} against {Early}", latePage / earlyPage, "x", 1.5,
            $"median {latePage:0.00} and {earlyPage:0.00} ms");
        // Both readings follow a full collection in the same process, so the ratio shows what the
        // added cards keep in memory.
        Print($"resident memory after {Late:N0} cards against {Early}", lateMemory.Resident / earlyMemory.Resident, "x", 1.5,
            $"{lateMemory.Resident:0} and {earlyMemory.Resident:0} MB");
        Print($"managed heap after {Late:N0} cards against {Early}", lateMemory.Heap / earlyMemory.Heap, "x", 1.5,
            $"{lateMemory.Heap:0.0} and {earlyMemory.Heap:0.0} MB");

        (double Frame, (double Resident, double Heap) Memory) At(int cards)
        {
            // Only scrolls on from where the last call stopped, and does nothing if enough cards
            // are shown already.
            for (var turn = 0; Shown() < cards; turn++)
            {
                // Sixty turns a card, 1,500 for card 25 and 60,000 for card 1,000, after which the
                // list is taken to be stuck.
                if (turn > cards * 60)
                {
                    throw new TimeoutException($"The home list never reached card {cards}.");
                }

                host.Loop.Input.TurnWheel(new(0, -3));
                // Background work finishes before the clock starts, so the frame holds the cost of
                // adding cards, not of waiting for them.
                Stage.Background.Wait(TimeSpan.FromMinutes(1));
                var before = Shown();
                var frame = Milliseconds(() =>
                {
                    host.Loop.RunFrame(TimeSpan.FromMilliseconds(1000.0 / 30));
                    host.Draw();
                });
                // More cards after the frame than before mean that this frame added a page.
                if (Shown() > before)
                {
                    pages.Add((Shown(), frame));
                }
            }

            host.Settle();
            List<double> times = [];
            for (var turn = 0; turn < 500; turn++)
            {
                // Ten notches up and then ten down, 25 times over, so the list ends each round
                // where it began. Going up first keeps these frames from scrolling on into new
                // cards.
                host.Loop.Input.TurnWheel(new(0, turn % 20 < 10 ? 1 : -1));
                Stage.Background.Wait(TimeSpan.FromMinutes(1));
                times.Add(Milliseconds(() =>
                {
                    host.Loop.RunFrame(TimeSpan.FromMilliseconds(1000.0 / 30));
                    host.Draw();
                }));
            }

            GC.Collect();
            // Objects with finalizers are freed only by a collection after those have run, hence
            // the second one.
            GC.WaitForPendingFinalizers();
            GC.Collect();
            return (times.Percentile(50), (Environment.WorkingSet / Megabyte, GC.GetTotalMemory(forceFullCollection: true) / Megabyte));
        }

        // Counted anew at each call, and only cards that are shown, so children of the list that
        // are hidden do not count as reached.
        int Shown() => list.Content!.Children.Count(card => card.IsShown);
    }
}
