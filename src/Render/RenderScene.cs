using System.Globalization;
using Newtonsoft.Json.Linq;
using Render.Models;
using Render.Models.Db;
using Render.Popups;
using Stage;
using Stage.Input;
using Stage.Objects;
using Stage.Packages;
using Stage.Web;

namespace Render;

/// <summary>
/// Starts and ends a game in the player scene: finds its package, drives the shell, saves the game's settings and slots
/// when the app pauses or ends, and goes back to the storefront or quits.
/// </summary>
public sealed partial class RenderScene(PlayerSettings settings) : Stage.Objects.Component
{
    private const int FramesPerSecond = 30;

    private static Package? bundle;

    static RenderScene() => StageLoop.Resetting += () =>
    {
        Release();
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = null;
    };

    /// <summary>The shell of the running game.</summary>
    public static App? App { get; private set; }

    public static bool Playing { get; private set; }

    /// <summary>The start options that the storefront handed over with the package: design size and content address.</summary>
    /// <remarks>Kept as given; a game always starts at the design size and reads its resources from its package.</remarks>
    public static JObject? Options { get; private set; }

    /// <summary>The game's record on the content server, when the storefront could fetch it.</summary>
    public static JObject? GameData { get; private set; }

    /// <summary>Hands over the package that the player scene starts when it is next loaded. Ignored while a game plays.</summary>
    public static void Init(JObject options, JObject? gameData, Package package)
    {
        if (!Playing)
        {
            bundle?.Dispose();
            (App, Options, GameData, bundle) = (null, options, gameData, package);
        }
    }

    // Numbers and dates are written and read the same on every device.
    protected override void OnCreate()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        PopupSigninSignup.Singleton?.Close();
        PopupLoading.Singleton?.Display(false);
        LoadingPanel?.Active = true;
        Keyboard.Pressed += OnKeyTyped;
    }

    protected override void OnStart()
    {
        Screen.FrameRate = FramesPerSecond;
        Lifetime.PauseChanged += OnPauseChanged;
        Lifetime.Quitting += SaveSystemDatabase;
        Lifetime.LowMemory += OnLowMemory;
        StageLoop.Drawn += OnFrameDrawn;
        if (Playing)
        {
            return;
        }

        if (settings.IsInsideStorefront)
        {
            // What the storefront held goes now, before the game's pictures come, and not whenever the collector comes by.
            Lifetime.FreeMemory();
            Screen.Orientation = Orientation.Landscape;
            RunApp();
        }
        else if (WebRequest.IsWebAddress(settings.Package, out _))
        {
            DownloadAndUseAssetBundle(settings.Package!).Forget();
        }
        else
        {
            bundle ??= Package.Open(LocalPath);
            RunApp();
        }
    }

    protected override void OnFrame()
    {
        FollowDebugGesture();
        ShowDebug();
        if (Playing && Keyboard.WasPressed(Key.Escape))
        {
            App?.OnKeypressEscape();
        }

        if (Playing)
        {
            App?.Update();
        }
    }

    // The game is let go only now: the jobs after an exit command still run in the frame of the command.
    protected override void OnDestroy()
    {
        Keyboard.Pressed -= OnKeyTyped;
        Lifetime.PauseChanged -= OnPauseChanged;
        Lifetime.Quitting -= SaveSystemDatabase;
        Lifetime.LowMemory -= OnLowMemory;
        StageLoop.Drawn -= OnFrameDrawn;
        Release();

        // The game's pictures, sounds and records go now, before the storefront loads, and not whenever the collector comes by.
        Lifetime.FreeMemory();
    }

    private static StageObject? LoadingPanel =>
        Stage.Scenes.Roots.FirstOrDefault(root => root.Name == "Popup")?.Find(LoadingPanelView.Name);

    private string LocalPath => settings.Package ?? Path.Combine(Device.ShippedFolder, "android.ab");

    // The pictures kept for their next use are let go; those on the screen stay.
    private static void OnLowMemory()
    {
        Request.ReleasePictures();
        GC.Collect();
    }

    private static void OnFrameDrawn() => App?.OnPostRender();

    private static void OnPauseChanged(bool paused) => SaveSystemDatabase();

    private static void SaveSystemDatabase()
    {
        if (Playing)
        {
            LocalDb.Singleton.Save(Db.SystemDatabase);
        }
    }

    private static void Release()
    {
        App?.Destroy();
        Request.AssetBundle = null;
        bundle?.Dispose();
        (App, bundle, Playing, Options, GameData) = (null, null, false, null, null);
    }

    private async Task DownloadAndUseAssetBundle(string url)
    {
        var file = Path.Combine(Device.DataFolder, "downloaded-game.ab");
        var response = await new WebRequest(url) { TargetFile = file }.Send();
        if (!response.Succeeded)
        {
            GiveUp($"Failed to download AssetBundle: {response.Error}");
            return;
        }

        bundle?.Dispose();
        bundle = Package.Open(file);
        RunApp();
    }

    private void RunApp()
    {
        LoadingPanel?.Active = false;
        if (bundle is null)
        {
            GiveUp($"Failed to load AssetBundle: {WebRequest.WithoutQuery(LocalPath)}");
            return;
        }

        try
        {
            App = new App(new Config(1920, 1080, ""), bundle) { Exit = Exit };
            (Render.App.Platform, Render.App.IsRuntimeORUPlatform, Playing) = (settings.Platform, settings.IsInsideStorefront, true);
            App.Init();
        }
        catch (Exception error)
        {
            GiveUp($"The game could not be started: {error.Message}");
        }
    }

    private void Exit()
    {
        Log.Info("Exit");
        SaveSystemDatabase();
        Leave(status: 0);
    }

    private void GiveUp(string reason)
    {
        Log.Error(reason);
        Leave(status: 1);
    }

    private void Leave(int status)
    {
        Playing = false;
        if (settings.IsInsideStorefront)
        {
            Stage.Scenes.Load("ORU");
        }
        else
        {
            Log.Info("Quit, is not platform");
            Lifetime.Quit(status);
        }
    }
}
