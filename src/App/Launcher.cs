/*
 * Starts the app from its launch options. Run reads the settings, connects the log to the error
 * stream and opens the desktop window, which is given Start as a callback. Start then registers
 * the scenes and loads either the player with one package or a storefront.
 */
using ORU;
using Render;
using Stage;
using Stage.Desktop;
using Storefront;
using Tovaro;

namespace OruApp;

/// <summary>Puts the app together: the window, the services and the scenes.</summary>
internal static class Launcher
{
    /// <summary>Each storefront's scene name and what registers it.</summary>
    public static readonly OrderedDictionary<string, Action> Storefronts = new(StringComparer.OrdinalIgnoreCase)
    {
        ["ORU"] = ORUScene.Register,
        ["Tovaro"] = TovaroScene.Register,
    };

    public static int Run(LaunchOptions options)
    {
        Settings settings;
        try
        {
            // Read before the window opens, so that bad settings end the app with a message and
            // exit code 1.
            settings = Settings.Read(options.DataFolder);
        }
        catch (Exception failure) when (failure is InvalidDataException or InvalidOperationException)
        {
            Console.Error.WriteLine($"{failure.Message} {failure.GetBaseException().Message}");
            return 1;
        }

        // Connected before the desktop app runs, so that messages from its start are shown too.
        Log.Written += (level, line) =>
        {
            if (level >= settings.LogLevel)
            {
                Console.Error.WriteLine($"{level}: {line}");
            }
        };
        var desktop = new DesktopOptions("ORU", options.DataFolder) { LandscapeSize = options.Window };
        return DesktopApp.Run(desktop, () => Start(options, settings));
    }

    /// <summary>Registers the scenes on a stage that is already running, and loads the first.</summary>
    public static void Start(LaunchOptions options, Settings settings)
    {
        var endpoint = options.Backend ?? settings.Storefront.Endpoint;
        // The player takes the command line's address first, then its own setting, then the
        // storefront's. With no option given and no address of its own, it shares the
        // storefront's.
        var player = settings.Player with { Endpoint = options.Backend ?? settings.Player.Endpoint ?? endpoint };
        // A single package needs no storefront, so this path returns before the storefront
        // services start and registers the player alone.
        if (options.Game is { } game)
        {
            PlayerScene.Register(player with { Package = game, IsInsideStorefront = false });
            Scenes.Load(PlayerScene.Name);
            return;
        }

        PlayerScene.Register(player with { IsInsideStorefront = true });
        StorefrontServices.Start(settings.Storefront with { Endpoint = endpoint });
        // Every storefront is registered, not just the one to start on; the scene loaded below has
        // to be among them.
        foreach (var register in Storefronts.Values)
        {
            register();
        }

        Scenes.Load(options.Scene);
    }
}
