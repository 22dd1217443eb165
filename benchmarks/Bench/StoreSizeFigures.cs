using System.Diagnostics;
using OruApp;
using ORU.Listings;
using Stage;
using Stage.Input;
using Stage.Objects;
using Tests.Support;
using Tovaro.Entries;
using Tovaro.Home.Sections;
using static Bench.Report;

namespace Bench;

/// <summary>
/// Both storefronts on the headless host against the local back end, with the sample's catalogue and with one grown to a
/// real store's size, each ratio taken within this run.
/// </summary>
internal static partial class StoreSizeFigures
{
    private const int LargeStore = 20_000;
    private const double FrameMilliseconds = 1000.0 / 30;
    private const string Password = "lanterns7";

    // The machine is shared: a page that has grown this far has missed its goal anyway.
    private const long MostBytes = 2L << 30;

    // Copies of a title are named after it with a number from 2 up to 400, so its words find 400 titles and a number 1.
    private const string OruMany = "Lamp Keeper";
    private const string TovaroMany = "Winter Regent";

    private static string Large => PackedSamples.Grown(LargeStore);

    public static void OruHome()
    {
        var large = Large;
        // The first start only brings the code up to speed.
        OruHomeVisit(null);
        var sample = OruHomeVisit(null);
        var grown = OruHomeVisit(large);
        Print("ORU home's first cards, 20,000 titles against 50", grown.FirstCards / sample.FirstCards, "x", 2,
            $"{grown.FirstCards:0} and {sample.FirstCards:0} ms");
        Print("ORU longest frame while 20,000 titles load", grown.Longest, "ms", 100);
        Print("ORU first cards after the platform switch, 20,000 titles against 50", grown.Switched / sample.Switched, "x", 2,
            $"{grown.Switched:0} and {sample.Switched:0} ms");
        Print("ORU resident memory, home of 20,000 titles", grown.Resident, "MB", 300);
        Print("ORU resident memory's peak through a reload at the tick, against the home", grown.ReloadPeak / grown.Resident, "x", 1.2,
            $"{grown.ReloadPeak:0} and {grown.Resident:0} MB");
        Print("ORU longest frame through a reload of 20,000 titles", grown.ReloadLongest, "ms", 100);
    }

    public static void TovaroHome()
    {
        var large = Large;
        TovaroHomeComplete(null);
        var (sample, _) = TovaroHomeComplete(null);
        var (grown, resident) = TovaroHomeComplete(large);
        Print("Tovaro home complete, 20,000 titles against 50", grown / sample, "x", 2, $"{grown:0} and {sample:0} ms");
        Print("Tovaro resident memory, home of 20,000 titles", resident, "MB", 600);
    }

    public static void OruSearches() => Searches("ORU", OruMany, OruSearch);

    public static void TovaroSearches() => Searches("Tovaro", TovaroMany, TovaroSearch);

    private static void Searches(string store, string many, Func<HeadlessHost, BackendProcess, Func<string, (double, int)>> start)
    {
        using var backend = BackendProcess.On(Large);
        using var host = new HeadlessHost();
        var search = start(host, backend);
        var one = $"{many} 399";
        search(one);
        var (single, found) = search(one);
        var (wide, hits) = search(many);
        Print($"{store} search, {hits} results against {found}", wide / single, "x", 3, $"{wide:0} and {single:0} ms");
    }

    /// <summary>
    /// From the sign-up's click to the first frame with cards on the home list, and the longest frame till then; the memory
    /// at the home after a full collection; the reload at the five minutes' tick, which a user without purchases gets, with
    /// its peak memory and longest frame; and from the platform switch's click to the other store's first cards.
    /// </summary>
    private static OruVisit OruHomeVisit(string? samples)
    {
        using var backend = samples is null ? new BackendProcess() : BackendProcess.On(samples);
        using var host = new HeadlessHost();
        Journeys.StartStore(backend);
        host.Settle();
        Click(host, "ButtonGoToSignUp");
        Fill(host, "InputFieldEmail", $"{Guid.NewGuid():N}@example.com");
        Fill(host, "InputFieldPassword", Password);
        Fill(host, "InputFieldCheckPassword", Password);
        var longest = 0.0;
        var firstCards = RealFrames(host, () => host.Click("ButtonSignUp"), HasCards, frame => longest = Math.Max(longest, frame));
        host.Settle();
        var resident = ResidentAfterCollection();

        var (reloadLongest, reloadPeak, hasBegun) = (0.0, 0.0, false);
        RealFrames(host, () => host.Loop.RunFrame(TimeSpan.FromSeconds(300)), () => (hasBegun |= !HasCards()) && HasCards(), frame =>
        {
            reloadLongest = Math.Max(reloadLongest, frame);
            reloadPeak = Math.Max(reloadPeak, Environment.WorkingSet / Megabyte);
        });

        // As for a user who has bought on Tovaro: the home, shown again, then offers the switch.
        Stage.Storage.Preferences.SetInt("isEverBoughtAnyOneOfStore", 1);
        Click(host, "ButtonGames");
        Click(host, "ButtonHome");
        hasBegun = false;
        var switched = RealFrames(host, () => host.Click("ButtonFloating"), () => (hasBegun |= !HasCards()) && HasCards(), _ => { });
        return new(firstCards, longest, resident, reloadPeak, reloadLongest, switched);
    }

    private static double ResidentAfterCollection()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return Environment.WorkingSet / Megabyte;
    }

    /// <summary>From the sign-in's click until every section has all its covers and the pictures asked for have come.</summary>
    private static (double Milliseconds, double ResidentMegabytes) TovaroHomeComplete(string? samples)
    {
        using var backend = samples is null ? new BackendProcess() : BackendProcess.On(samples);
        using var host = new HeadlessHost();
        SignInToTovaro(host, backend);
        var elapsed = Settled(host, () => host.Click("ButtonLogin"), () => Scenes.FindAllByType<HomeClassifyContent>().Count());
        return (elapsed, Environment.WorkingSet / Megabyte);
    }

    private static Func<string, (double, int)> OruSearch(HeadlessHost host, BackendProcess backend)
    {
        Journeys.EnterStore(host, backend);
        return words =>
        {
            Fill(host, "InputFieldSearch", words);

            // The list is emptied when the search's load begins, and shows the first hits when it ends.
            var hasBegun = false;
            var elapsed = RealFrames(host, () => host.Click("ButtonSearch"), () => (hasBegun |= !HasCards()) && HasCards(), _ => { });
            var found = Found(backend, words, "orucreator");
            return (elapsed, found);
        };
    }

    private static Func<string, (double, int)> TovaroSearch(HeadlessHost host, BackendProcess backend)
    {
        SignInToTovaro(host, backend);
        Click(host, "ButtonLogin");
        Click(host, "TabSearch");
        return words =>
        {
            Fill(host, "InputKeyword", words);
            var elapsed = Settled(host, () => host.Press(Key.Enter), () => Scenes.FindAllByType<SearchContent>().Count(entry =>
                entry.Object.FindDescendant("TextMain")?.Require<Stage.Text.Label>().Text.Contains(words.Split(' ')[^1],
                    StringComparison.Ordinal) == true));
            // Entries far below the screen are not built, so the back end tells how many were found.
            var found = Found(backend, words, "tovaro");
            return (elapsed, found);
        };
    }

    private static int Found(BackendProcess backend, string words, string platform) => backend.Call(
        "query ($keywords: [String!], $platform_key: [String!]) { findStore(keywords: $keywords, platform_key: $platform_key) { list { id } } }",
        new { keywords = words.Split(' '), platform_key = new[] { platform } }).SelectTokens("data.findStore.list[*]").Count();

    private static void SignInToTovaro(HeadlessHost host, BackendProcess backend)
    {
        var email = $"{Guid.NewGuid():N}@example.com";
        backend.SignUp(email, Password);
        Launcher.Start(new LaunchOptions { Backend = backend.GraphQLUrl, Scene = Tovaro.TovaroScene.Name }, new Settings());
        host.Settle();
        Click(host, "ButtonApplyLanguage");
        Fill(host, "InputFieldEmail", email);
        Fill(host, "InputFieldPassword", Password);
    }

    /// <summary>Runs frames in real time, as the window does, until a condition holds; gives the time that took.</summary>
    private static double RealFrames(HeadlessHost host, Action act, Func<bool> isThere, Action<double> eachFrame)
    {
        var start = Acting(host, act);
        while (!isThere())
        {
            var frame = Milliseconds(() =>
            {
                host.Loop.RunFrame(TimeSpan.FromMilliseconds(FrameMilliseconds));
                host.Draw();
            });
            eachFrame(frame);
            Thread.Sleep(TimeSpan.FromMilliseconds(Math.Max(FrameMilliseconds - frame, 0)));
            if (Stopwatch.GetElapsedTime(start) > TimeSpan.FromMinutes(1))
            {
                Console.WriteLine("  (the list did not show within a minute)");
                return double.PositiveInfinity;
            }
        }

        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// Runs frames, each once the work in the background has finished, until a count has stayed the same and above 0 for a
    /// second of frames; gives the time until the first of those frames.
    /// </summary>
    private static double Settled(HeadlessHost host, Action act, Func<int> count)
    {
        var start = Acting(host, act);
        var (last, since, steady) = (-1, 0.0, 0);
        while (steady < 30)
        {
            // Work that ends at once takes no time to wait for; anything longer is a picture or a reply that was still due.
            var idle = Milliseconds(() => Stage.Background.Wait(TimeSpan.FromMinutes(1))) < 1;
            host.Loop.RunFrame(TimeSpan.FromMilliseconds(FrameMilliseconds));
            host.Draw();
            var now = count();
            if (now != last || now == 0 || !idle)
            {
                (last, since, steady) = (now, Stopwatch.GetElapsedTime(start).TotalMilliseconds, 0);
            }
            else
            {
                steady++;
            }

            if (Stopwatch.GetElapsedTime(start) > TimeSpan.FromMinutes(2) || Environment.WorkingSet > MostBytes)
            {
                Console.WriteLine($"  (stopped after {Stopwatch.GetElapsedTime(start).TotalSeconds:0} s at {Environment.WorkingSet / Megabyte:0} MB)");
                return double.PositiveInfinity;
            }
        }

        return since;
    }

    /// <summary>Does what a person does, in frames that wait for nothing, and gives the moment that it began.</summary>
    private static long Acting(HeadlessHost host, Action act)
    {
        var start = Stopwatch.GetTimestamp();
        host.WaitsForBackground = false;
        act();
        host.WaitsForBackground = true;
        return start;
    }

    private static bool HasCards() => Scenes.FindAllByType<GameCard>().Any(card => card.IsShown && card.Listing is not null);

    private static void Click(HeadlessHost host, string path)
    {
        host.Click(path);
        host.Settle();
    }

    private static void Fill(HeadlessHost host, string field, string text)
    {
        host.Click(field);
        host.Press(Key.A, KeyModifiers.Control);
        host.Type(text);
    }

    private sealed record OruVisit(double FirstCards, double Longest, double Resident, double ReloadPeak, double ReloadLongest, double Switched);
}
