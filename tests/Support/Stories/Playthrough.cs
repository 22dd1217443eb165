using System.Numerics;
using Newtonsoft.Json.Linq;
using Render;
using Render.Components;
using Render.Models.Db;
using Render.Scenes;
using SkiaSharp;
using Stage;
using Stage.Packages;
using Stage.Text;

namespace Tests.Support.Stories;

/// <summary>A game being played on the headless host, from its package, as a person would play it.</summary>
public sealed class Playthrough : IDisposable
{
    // Long enough for an overlay to start, and for a scene to mount.
    private const int SettlingFrames = 2;

    private static readonly Vector2 EmptyCorner = new(1900, 1060);

    /// <param name="package">The file to play.</param>
    /// <param name="dataFolder">A folder that outlives this sitting; without one, nothing is remembered.</param>
    public Playthrough(string package, string? dataFolder = null)
    {
        Host = new HeadlessHost(dataFolder);
        Start(new PlayerSettings { Package = package });
    }

    internal Playthrough(GameDraft game, string? dataFolder, PlayerSettings settings, string? storeLanguage = null)
    {
        Host = new HeadlessHost(dataFolder);
        var package = game.PackInDataFolder();
        if (storeLanguage is not null)
        {
            RenderScene.Init(new JObject { ["language"] = storeLanguage }, null, Package.Open(package)!);
        }

        Start(settings with { Package = package });
    }

    public HeadlessHost Host { get; }

    public App Shell => RenderScene.App ?? throw new InvalidOperationException($"No game is running. {string.Join('\n', Errors)}");

    /// <summary>The runner of the current scene.</summary>
    public KyScene Runner => Shell.SceneCanvas ?? throw new InvalidOperationException("No scene is playing.");

    public string SceneId => Runner.GetId();

    public IEnumerable<string> OpenOverlays => Shell.Plugins.Select(overlay => overlay.GetId());

    /// <summary>As much of the scene's line as is on the screen.</summary>
    public string ShownText => TextOf(Story.LineId);

    public List<string> Errors => Host.Errors;

    /// <summary>The element of that id in the topmost overlay that has one, or else in the scene.</summary>
    public KyGameObject? Find(string id) =>
        Shell.Plugins.Reverse<KyScene>().Append(Runner)
            .Select(runner => runner.Elements.GetElementIncludeGroup(id))
            .FirstOrDefault(element => element is not null);

    public KyGameObject Element(string id) => Find(id) ?? throw new InvalidOperationException($"{SceneId} has no element \"{id}\".");

    public string TextOf(string id) => Element(id).GetGameObject().GetInChildren<Label>()?.Text ?? "";

    /// <summary>The text of a variable or setting.</summary>
    public string? Read(string path) => Db.Get(path)?.ToObject<string>();

    /// <summary>The colour at a point in design units, from the stage's top left corner.</summary>
    public SKColor ColorAt(int left, int top) => Host.PixelAt(OnScreen(new Vector2(left, top)));

    public void Advance(int milliseconds) => Host.Advance(milliseconds);

    /// <summary>Clicks the scene where there is nothing to click.</summary>
    /// <param name="clicks">2 for the second press of a double click, and so on.</param>
    public void Click(int clicks = 1)
    {
        Host.Click(OnScreen(EmptyCorner), clicks);
        Host.Step(SettlingFrames);
    }

    /// <summary>Holds the pointer down on the scene where there is nothing to click.</summary>
    public void HoldDown() => Host.Press(OnScreen(EmptyCorner));

    public void LetGo()
    {
        Host.Release();
        Host.Step(SettlingFrames);
    }

    public void Click(string id)
    {
        Host.Click(Element(id).GetGameObject());
        Host.Step(SettlingFrames);
    }

    public void Dispose() => Host.Dispose();

    private void Start(PlayerSettings settings)
    {
        PlayerScene.Register(settings);
        Stage.Scenes.Load("Render");
        Host.Until(() => RenderScene.App is not null || Host.ExitStatus is not null);
        Host.Step(SettlingFrames);
    }

    private static Vector2 OnScreen(Vector2 point) => new Vector2(point.X, 1080 - point.Y) * Screen.Height / 1080;
}
