/*
 * Holds the steps shared by the figures: launching the sample or the store, signing up, clicking
 * through the game, and supplying its pictures. The extension methods drive a headless host, and
 * most of them end in Settle, so the next step finds the page at rest. Pictures are read from the
 * packed sample game, and DistinctScenery alters them where repeats would be served from a cache.
 */
using System.IO.Compression;
using System.Numerics;
using OruApp;
using SkiaSharp;
using Stage;
using Stage.Objects;
using Tests.Support;
using Tests.Support.Stories;

namespace Bench;

/// <summary>The ways through the store and the sample game that the figures are taken on.</summary>
internal static class Journeys
{
    private static readonly string[] Choices = ["choose-tea", "choose-homecoming"];

    /// <summary>
    /// Worked out on each use, so it follows the screen's current size, which differs between
    /// landscape and portrait hosts.
    /// </summary>
    public static Vector2 Sky => new(Screen.Width / 2f, Screen.Height - 20);

    public static void StartSample() => Launcher.Start(new LaunchOptions { Game = PackedSamples.Game }, new Settings());

    public static void StartStore(BackendProcess backend) =>
        Launcher.Start(new LaunchOptions { Backend = backend.GraphQLUrl }, new Settings());

    /// <summary>
    /// The two actions decide how a click and an entry are carried out, so the steps do not depend
    /// on the kind of host.
    /// </summary>
    public static void SignUp(Action<string> click, Action<string, string> fill)
    {
        click("ButtonGoToSignUp");
        fill("InputFieldEmail", "mei@example.com");
        fill("InputFieldPassword", "lanterns7");
        fill("InputFieldCheckPassword", "lanterns7");
        click("ButtonSignUp");
    }

    public static void EnterStore(this HeadlessHost host, BackendProcess backend)
    {
        StartStore(backend);
        host.Settle();
        SignUp(host.ClickAndSettle, (field, text) =>
        {
            host.Click(field);
            host.Type(text);
        });
    }

    public static void ClickAndSettle(this HeadlessHost host, string path) => host.ClickAndSettle(HeadlessHost.Shown(path));

    public static void ClickAndSettle(this HeadlessHost host, StageObject target)
    {
        host.Click(target);
        host.Settle();
    }

    public static void Settle(this HeadlessHost host)
    {
        // Four rounds of 500 ms make two seconds of the host's time, with a drawing after each.
        for (var look = 0; look < 4; look++)
        {
            host.Advance(milliseconds: 500);
            host.Draw();
        }
    }

    /// <summary>Where a reader of the sample game clicks next.</summary>
    public static Vector2 WayOn() =>
        Choices.Append(RunningGame.SceneId == "pier-5" ? "lantern" : "").FirstOrDefault(id => RunningGame.Find(id) is not null) is { } id
            ? HeadlessHost.CentreOf(RunningGame.ObjectOf(id))
            : Sky;

    /// <summary>The files of the sample game's full-screen pictures.</summary>
    public static byte[][] Scenery()
    {
        using var package = ZipFile.OpenRead(PackedSamples.Game);
        // The spread reads every entry before the archive is disposed.
        return [.. package.Entries.Where(entry => entry.FullName.Contains("/scenery/", StringComparison.Ordinal)).Select(Read)];
    }

    /// <summary>As many different full-screen pictures as asked for: the sample's, each with a mark of its own.</summary>
    public static byte[][] DistinctScenery(int count)
    {
        var scenery = Scenery();
        return [.. Enumerable.Range(0, count).Select(index => Marked(scenery[index % scenery.Length], index))];
    }

    /// <summary>
    /// Mark 3 puts a 20-pixel square at x = 60 in the colour (111, 17, 159): 3 x 91 = 273 wraps
    /// round to 17 in a byte. On a picture 1,920 pixels wide, marks up to 95 fall inside.
    /// </summary>
    private static byte[] Marked(byte[] encoded, int mark)
    {
        using var bitmap = SKBitmap.Decode(encoded);
        // Canvas and paint are disposed before the bitmap is encoded.
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = new SKColor((byte)(mark * 37), (byte)(mark * 91), (byte)(mark * 53)) })
        {
            canvas.DrawRect(SKRect.Create(mark * 20, 0, 20, 20), paint);
        }

        using var data = bitmap.Encode(SKEncodedImageFormat.Jpeg, 90);
        return data.ToArray();
    }

    private static byte[] Read(ZipArchiveEntry entry)
    {
        var content = new byte[entry.Length];
        using var stream = entry.Open();
        // A single Read on a decompressing stream may return fewer bytes than asked for. This one
        // fills the array or throws.
        stream.ReadExactly(content);
        return content;
    }
}
