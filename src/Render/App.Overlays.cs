/*
 * Wires each runner's requests to the shell through Subscribe and manages the open overlays.
 * RunPluginJob looks up the record by id, then OpenPlugin builds, starts and stacks a runner, or
 * ClosePlugin sends it out. CheckIfPopupSignAd runs at each scene start, after a language change
 * and when the store configuration arrives, and decides afresh which prompts suit the scene and
 * language.
 */
using Render.Apis;
using Render.Models;
using Render.Models.Db;
using Render.Popups;
using Render.Scenes;
using Render.Scenes.Jobs.SysJob;
using Render.Utils;
using Stage;

namespace Render;

// The callbacks that runners raise, the overlays, and the prompts that the shell opens by itself.
public sealed partial class App
{
    private const string Advertisement = "advertisement";
    private const int BasePluginSortingOrder = 10;
    /// <summary>
    /// Overlays above this order are left out when the next one is stacked, so they do not push it
    /// up with them.
    /// </summary>
    private const int HighestCountedOrder = 30_000;

    private StoreRender storeConfig = new();

    public KyPlugin? FindPluginByUuid(string? id) => plugins.Find(plugin => plugin.GetId() == id);

    public void OnKeypressEscape()
    {
        if (SceneCanvas is not null && !PendingSave.IsWaiting)
        {
            RunPluginJob("menu", new Job { Action = FindPluginByUuid("menu") is null ? "open" : "close" }, null);
        }
    }

    /// <summary>
    /// A null anywhere along the lookup counts as not offered, as does an empty language.
    /// </summary>
    private static bool IsOffered(Dictionary<string, StoreRender.Offer>? offers, string language) =>
        language.Length > 0 && Device.IsOnline && offers?.GetValueOrDefault(Platform)?.SupportLanguages?.Contains(language) == true;

    private AbstractBaseScene Subscribe(AbstractBaseScene scene)
    {
        scene.RunPluginJob = RunPluginJob;
        scene.Next = Dispatcher;
        scene.CgPlayback = CgPlayback;
        scene.Screen = (type, _, _) => SetScreenMode(type);
        scene.Language = ChangeLanguage;
        scene.Exit = () => Exit?.Invoke();
        scene.Error = () => LogLog.Debug("Error");
        return scene;
    }

    /// <summary>
    /// Opening an overlay that is already open, or closing one that is not, does nothing; an id
    /// without a record is only logged.
    /// </summary>
    private void RunPluginJob(string? id, Job job, Props? parameters)
    {
        var record = model.FindPluginByUuid(id);
        if (string.IsNullOrWhiteSpace(record.Id))
        {
            LogLog.Error($"RunPluginJob not found plugin: {id}");
        }
        else if (job.Action == "open" && FindPluginByUuid(id) is null)
        {
            OpenPlugin(new Plugin(record) { Parameters = parameters, Job = job });
        }
        else if (job.Action == "close")
        {
            ClosePlugin(id);
        }
    }

    private void OpenPlugin(Plugin plugin)
    {
        var runner = new KyPlugin(Subscribe(plugin), new DispatchPayload(Config.Width, Config.Height))
        {
            FireWatchHandler = WatchHandler,
            OnSnapshot = HideOverlays,
        };
        runner.OnMounted = _ => BorrowMenuButton(runner);
        runner.SetAndStart();
        plugins.Add(runner);
        // Stacks the overlay above the highest counted one. With orders 11 and 31000 open, a
        // SortOrder of 5 gives 11 + 5 + 1 = 17, if the new view itself starts no higher than 11;
        // with nothing above the base, 0 gives 11.
        var highest = plugins
            .Select(open => open.View?.Canvas.SortingOrder ?? 0)
            .Where(order => order <= HighestCountedOrder)
            .Append(BasePluginSortingOrder)
            .Max();
        runner.View?.SetSortingOrder(highest + plugin.Job.SortOrder + 1);
    }

    private void ClosePlugin(string? id)
    {
        var open = FindPluginByUuid(id);
        // The overlay stays in plugins until its exit transition calls back, and until then
        // FindPluginByUuid still finds it.
        open?.Destroy(() => open.ExitTransition(() => plugins.Remove(open)));
    }

    // The scene's menu button has to stay within reach while a choice covers the scene.
    private void BorrowMenuButton(KyPlugin overlay)
    {
        if (overlay.GetId().Contains("option", StringComparison.Ordinal) && overlay.SubGameObject is { } parent)
        {
            SceneCanvas?.Elements.GetElement("scene_el_menu")?.GetGameObject().SetParent(parent);
        }
    }

    /// <summary>
    /// The receiver of whileHidden has to invoke the action it is given, or the overlays stay
    /// hidden. Option overlays remain visible throughout.
    /// </summary>
    private void HideOverlays(Action<Action> whileHidden)
    {
        foreach (var overlay in plugins.Where(overlay => !overlay.GetId().Contains("option", StringComparison.Ordinal)))
        {
            overlay.RootGameObject?.Active = false;
        }

        whileHidden(() => plugins.ForEach(overlay => overlay.RootGameObject?.Active = true));
    }

    private void ChangeLanguage(string? action, string? code)
    {
        if (action != "change")
        {
            return;
        }

        // Init passes one argument for a starting language; the second one here records the
        // player's own choice.
        Db.SetLanguage(code, code);
        plugins.ForEach(overlay => overlay.SetProps());
        ForEachRunner(runner =>
        {
            runner.NeedRenderAll = true;
            runner.RerenderAll(needTranslate: true);
        });

        CheckIfPopupSignAd();
    }

    /// <summary>
    /// Init does not await this, so the answer may come before or after the first scene starts. The
    /// check at the end covers the later case, and the one in Start covers the earlier.
    /// </summary>
    private async Task LoadStoreConfig()
    {
        if (!Device.IsOnline || IsRuntimeORUPlatform || string.IsNullOrWhiteSpace(Platform))
        {
            return;
        }

        storeConfig = GameJson.Read<StoreRender>(await Apis.Request.GetStoreConfig(StoreId, "render")) ?? new StoreRender();
        if (storeConfig.Advertisement?.GetValueOrDefault(Platform)?.Scene is { } overlay)
        {
            // The fixed id replaces the record's own, so that RunPluginJob can find it.
            model.AddPlugin(Advertisement, overlay with { Id = Advertisement });
        }

        CheckIfPopupSignAd();
    }

    private void CheckIfPopupSignAd()
    {
        if (currentKyScene is null)
        {
            return;
        }

        // Closed directly rather than through RunPluginJob, which would log an error while no
        // advertisement record exists. It comes before the scene test, so leaving the home scene
        // closes it too.
        ClosePlugin(Advertisement);
        if (currentKyScene.GetId() != homeSceneUuid && currentKyScene.Model.Data.Layout != "main")
        {
            return;
        }

        // This is the chosen language, not the one in use. Until the player chooses, it is empty,
        // so nothing is offered and the language overlay opens instead.
        var language = Db.Get(SelectedLanguagePath).ToText() ?? "";
        if (PopupSigninSignup.Singleton is { } popup)
        {
            popup.SetKyScene(currentKyScene);
            popup.Display(IsOffered(storeConfig.Sign, language) && StoredSignIn.User.Length == 0, language);
        }

        if (IsOffered(storeConfig.Advertisement, language))
        {
            RunPluginJob(Advertisement, new Job { Action = "open" }, null);
        }

        if (language.Length == 0)
        {
            RunPluginJob("language", new Job { Action = "open" }, null);
        }
    }
}
