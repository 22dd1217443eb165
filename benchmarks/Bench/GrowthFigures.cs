/*
 * Checks growth by ratios taken within one run, so that the machine's speed largely cancels out.
 * GameSize compares a scene change in a short and in a long generated game, and reading the long
 * game with merely parsing its JSON. SceneChanges and Trips repeat one action many times and hand
 * it to PrintGrowth, which compares memory early and late. LongGame builds games that never end,
 * which ChangeScene relies on to find a next scene at any time.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Render.Models;
using Tests.Support;
using Tests.Support.Stories;
using static Bench.Report;
using static Tests.Support.Stories.Story;

namespace Bench;

/// <summary>That neither time nor memory grows with the size of a game or the length of play.</summary>
internal static class GrowthFigures
{
    /// <summary>
    /// Both the length of the small game and the number of scenes that play goes round in a large
    /// one, so the two games show equally many scenes while being timed.
    /// </summary>
    private const int Loop = 100;

    public static void GameSize()
    {
        var (small, large) = (LongGame(Loop), LongGame(20_000));

        // The first run only brings the code up to speed.
        SceneChange(small);
        var (inSmall, inLarge) = (SceneChange(small), SceneChange(large));
        Print("scene change, 20,000 scenes against 100", inLarge / inSmall, "x", 1.2, $"{inLarge:0.000} and {inSmall:0.000} ms");

        // Written out once beforehand, so that all three readings work on the same string and none
        // includes the writing.
        var json = large.Json.ToString(Formatting.None);
        var reading = Median(5, () => Milliseconds(() => _ = new Game(GameJson.Parse<Root>(json))));
        var parsing = Median(5, () => Milliseconds(() => JToken.Parse(json)));
        var scanning = Median(5, () => Milliseconds(() => Scan(json)));
        Print("reading that game against parsing its JSON", reading / parsing, "x", 2,
            $"{reading:0} and {parsing:0} ms; {reading / scanning:0.0} x only reading its tokens ({scanning:0} ms)");
    }

    public static void SceneChanges()
    {
        using var play = LongGame(Loop).Play();
        PrintGrowth("memory after 5,000 scene changes", 5000, () =>
        {
            ChangeScene(play);
            // Drawing belongs to the repeated action, so memory that only drawing takes up is
            // counted too.
            play.Host.Draw();
        });
    }

    public static void Trips()
    {
        using var backend = new BackendProcess();
        using var host = new HeadlessHost();
        host.EnterStore(backend);
        host.ClickAndSettle("ImageGame");
        // The download is made once before the count begins; the trips themselves only play, leave
        // and return to the store page.
        host.ClickAndSettle("ButtonPreviewDownloadTrial");
        PrintGrowth("memory after 20 trips from store to game", 20, () =>
        {
            host.ClickAndSettle("ButtonPreviewPlayTrial");
            // Clicked only if it is found, so a trip works whether or not the game shows it.
            if (RunningGame.Find("speak-1") is { } language)
            {
                host.ClickAndSettle(language.GetGameObject());
            }

            host.ClickAndSettle(RunningGame.ObjectOf("exit"));
            host.ClickAndSettle("ImageGame");
        });
    }

    /// <summary>
    /// The counts add up: 5,000 repeats are read after 500 and again after 4,500 more. The first
    /// tenth lets caches fill before the base is taken. Fewer than ten repeats would put the base
    /// before the first.
    /// </summary>
    private static void PrintGrowth(string what, int repeats, Action repeat)
    {
        var early = MemoryAfter(repeats / 10);
        var late = MemoryAfter(repeats - (repeats / 10));
        Print(what, late / early, "x", 1.1, $"{late:0} MB resident, and {early:0} MB after the first tenth");

        double MemoryAfter(int times)
        {
            for (var time = 0; time < times; time++)
            {
                repeat();
            }

            // No collection is forced first, so garbage not yet collected counts as well.
            return Environment.WorkingSet / Megabyte;
        }
    }

    private static void Scan(string json)
    {
        // Strings that look like dates are left as strings, so no time goes into converting them.
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        while (reader.Read())
        {
        }
    }

    private static double SceneChange(GameDraft game)
    {
        using var play = game.Play();
        // All 3,000 changes happen in one playthrough, which takes it round the hundred scenes
        // about thirty times.
        return Median(3000, () => Milliseconds(() => ChangeScene(play)));
    }

    private static void ChangeScene(Playthrough play)
    {
        // Clicks until the scene's id differs, as one click need not finish a scene. The game must
        // have another scene to go to, or this never returns.
        for (var from = play.SceneId; play.SceneId == from;)
        {
            play.Click();
        }
    }

    // Play goes round the last hundred scenes, where a search from the list's start would cost the most.
    private static GameDraft LongGame(int length)
    {
        // The doubled braces leave ${count} in the line for the game to fill in, and each scene
        // adds one when mounted, so every change also writes and reads a variable.
        var scenes = Enumerable.Range(0, length).Select(place => Scene(
            Background($"{place % 5}.jpg"),
            Image("figure", "figure.png").Effects(Effect("fadeIn", 20)),
            Line($"This is line {place} of the story, and ${{count}} came before.").Typed(msPerLetter: 20))
            .Mounted(Write("count", "=${count}+1"))).ToArray();
        // With 20,000 scenes, the first and the last both jump to scene19901, which skips the
        // middle and closes a ring of a hundred. With 100, only the last jumps, to scene1. A
        // length below 100 would give a target that does not exist.
        foreach (var end in scenes.Take(length > Loop ? 1 : 0).Append(scenes[^1]))
        {
            end.OfType("to").Mounted(GoTo($"scene{length - Loop + 1}").Set("event", "click"));
        }

        var game = Game(scenes).Variable("count", 0).Picture("figure.png", SkiaSharp.SKColors.Teal, 200, 200);
        return Journeys.Scenery().Index().Aggregate(game, (_, picture) => game.Asset($"{picture.Index}.jpg", picture.Item));
    }
}
