using System.Text.RegularExpressions;
using Render.Components;
using Render.Models;
using Render.Models.Db;
using Render.Popups;
using Render.Scenes;
using Render.Utils;
using Stage;
using Stage.Packages;

namespace Render;

/// <summary>The shell of one running game: it owns the scene and overlay runners, serves their requests and drives them.</summary>
public sealed partial class App
{
    private const int FullScreenType = 2;
    private const string SelectedLanguagePath = "sys.env.selectLanguage.1";

    private static readonly Dictionary<string, Component> ComponentsById = [];

    private readonly Game model;
    private readonly List<KyPlugin> plugins = [];
    private readonly List<KyScene> scenes = [];

    static App() => StageLoop.Resetting += Reset;

    /// <summary>Reads the game from its package, and throws when it cannot be read.</summary>
    public App(Config config, Package bundle)
    {
        Config = config;
        Request.ResourceBaseUrl = config.ResourceBaseUrl;
        Request.AssetBundle = bundle;
        var json = bundle.ReadText(Request.AssetName("game.json")) ?? throw new InvalidDataException("The package has no game.json.");
        model = new Game(GameJson.Parse<Root>(json));
        Request.UseBundle = true;
    }

    public static Config Config { get; private set; }

    /// <summary>The music, sounds and voices, which live on across scenes.</summary>
    public static List<KyGameObject> Audios { get; } = [];

    public static int StoreId { get; private set; }

    public static string? StoreGamePackType { get; private set; }

    /// <summary>The platform key of the player scene, such as "steam"; empty until a game has started.</summary>
    public static string Platform { get; set; } = "";

    public static string CurrentSceneUuid { get; private set; } = "";

    /// <summary>Keeps the press that is being held from fast-forwarding, as when it drags the game log.</summary>
    public static bool PreventQuickPlay { get; set; }

    public static bool IsRuntimeORUPlatform { get; set; }

    /// <summary>Runs first when the game starts.</summary>
    public Action? BeforeInit { get; set; }

    /// <summary>Runs last when the game starts, once its first scene is on its way.</summary>
    public Action? AfterInit { get; set; }

    /// <summary>Runs once, when the first scene of the game begins to mount.</summary>
    public Action? Mounted { get; set; }

    /// <summary>Runs when the game asks to leave.</summary>
    public Action? Exit { get; set; }

    /// <summary>The newest scene runner.</summary>
    public KyScene? SceneCanvas { get; private set; }

    /// <summary>The open overlays, in the order in which they were opened.</summary>
    public IReadOnlyList<KyPlugin> Plugins => plugins;

    public static bool IsUUID(string? key) => key is not null && UuidPattern().IsMatch(key);

    /// <summary>The game's component of that id, or an empty record.</summary>
    public static Component GetComponent(string key)
    {
        if (!ComponentsById.TryGetValue(key, out var found) && Game.Data.Components?.Find(record => record.Id == key) is { } record)
        {
            ComponentsById[key] = found = record;
        }

        return found ?? new Component();
    }

    // A game that a store starts speaks the store's language, when it has it, until the player chooses one; it is
    // stored as not chosen, so that the next start follows the store again.
    private static string? StartingLanguage(Game.App app)
    {
        var (stored, store) = (Db.GetLanguage(), RenderScene.Options?.Value<string>("language"));
        if (!string.IsNullOrEmpty(Db.Get(SelectedLanguagePath).ToText()) || (string.IsNullOrEmpty(store) && !string.IsNullOrEmpty(stored)))
        {
            return stored;
        }

        return store is { Length: > 0 } && (store == app.DefaultLang || app.Meta.Languages?.Contains(store) == true) ? store : app.DefaultLang;
    }

    /// <summary>Opens the game's databases and plays its first scene.</summary>
    public void Init()
    {
        BeforeInit?.Invoke();
        heldSeconds = ringSeconds = LoadingCycle.Singleton.CurrentPercentage;
        Audios.ToList().ForEach(audio => audio.Destroy());
        Audios.Clear();
        var game = Game.Data;
        LocalDb.Init(game.App.Uuid);
        Db.InstallCg();
        if (StartingLanguage(game.App) is var language && language != Db.GetLanguage())
        {
            Db.SetLanguage(language);
        }

        I18n.SetLocale(Db.GetLanguage());
        I18n.SetConfig(game.App.Meta.T);
        (StoreId, StoreGamePackType) = (game.Store.Id, game.Store.GamePackType);
        LoadStoreConfig().Forget();
        Dispatcher(new DispatchArgs(DispatchAction.Init));
        SetScreenMode(Number.FromString(Db.Get("sys.env.resolutionType.1").ToText()));
        AfterInit?.Invoke();
    }

    public void Update()
    {
        IncreasePlayTime(Clock.Delta * 1000);
        FollowPresses();
        for (var index = 0; index < Audios.Count; index++)
        {
            Audios[index].Update();
        }

        ForEachRunner(UpdateRunner);
    }

    public void WatchHandler(string dbPath) => ForEachRunner(runner => runner.WatchHandler(dbPath));

    /// <summary>Turns the quick autoplay of the newest scene on or off, as a long press does.</summary>
    public void OnLongPress(bool enable) => SceneCanvas?.IsQuickAutoplay = enable;

    /// <summary>Leaves the game, as its exit command does.</summary>
    public void OnExit() => Exit?.Invoke();

    /// <summary>Runs after each drawn frame.</summary>
    public void OnPostRender() => SceneCanvas?.OnPostRender();

    /// <summary>Lets go of the game. The runners go with the player scene.</summary>
    public void Destroy()
    {
        Audios.Clear();
        ComponentsById.Clear();
        LocalDb.Singleton.Destroy();
        model.Destroy();
    }

    private static void SetScreenMode(int type)
    {
        if (type == FullScreenType)
        {
            Screen.FullScreen = true;
        }
    }

    private static void Reset()
    {
        Audios.Clear();
        ComponentsById.Clear();
        (Config, StoreId, StoreGamePackType, Platform, CurrentSceneUuid) = (default, 0, null, "", "");
        PreventQuickPlay = IsRuntimeORUPlatform = false;
    }

    [GeneratedRegex("^[0-9a-f]{8}-[0-9a-f]{4}-[0-5][0-9a-f]{3}-[089ab][0-9a-f]{3}-[0-9a-f]{12}$")]
    private static partial Regex UuidPattern();

    // A fault in one runner's frame ends only that runner's frame; it is logged, as a fault of ours, and tried again next frame.
    private static void UpdateRunner(KyScene runner)
    {
        try
        {
            runner.Update();
        }
        catch (Exception error)
        {
            Log.Error($"The frame of {runner.GetId()} could not be run", error);
        }
    }

    // Walked by index over the live lists, so that a runner which one of them opens or starts is reached in the same pass.
    private void ForEachRunner(Action<KyScene> visit)
    {
        for (var index = 0; index < plugins.Count; index++)
        {
            visit(plugins[index]);
        }

        for (var index = 0; index < scenes.Count; index++)
        {
            visit(scenes[index]);
        }
    }

    private void IncreasePlayTime(float milliseconds)
    {
        const string Seconds = "sys.env.playtime.1";
        const string Milliseconds = "sys.env.playtimeMs.1";
        var total = Long.FromString(Db.Get(Milliseconds).ToText()) + (long)milliseconds;
        if (Long.FromString(Db.Get(Seconds).ToText()) != total / 1000)
        {
            Db.Set(Seconds, total / 1000);
            WatchHandler(Seconds);
        }

        Db.Set(Milliseconds, total);
        WatchHandler(Milliseconds);
    }
}
