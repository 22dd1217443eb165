/*
 * Defines the app's options and turns the arguments into a LaunchOptions for the launch function.
 * Values with a fixed form are checked while parsing, through Checked, so launch runs only when
 * the whole command line is valid. Help and parse errors are dealt with by System.CommandLine.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using SkiaSharp;
using Stage.Web;

namespace OruApp;

/// <summary>The app's options, their checks and their help.</summary>
internal static class CommandLine
{
    /// <summary>
    /// Both limits are inclusive and hold for width and height alike.
    /// </summary>
    private const int SmallestSide = 200;
    private const int LargestSide = 16_384;

    public static int Run(string[] arguments, Func<LaunchOptions, int> launch)
    {
        // Supplies the defaults, so that they are stated in LaunchOptions alone and the help shows
        // the same values.
        var usual = new LaunchOptions();
        // The names come from the launcher's table, so a storefront added there is accepted and
        // listed here too. Its keys ignore case, so "tovaro" passes the check.
        var scene = new Option<string>("--scene")
        {
            Description = $"The storefront to start on: {string.Join(" or ", Launcher.Storefronts.Keys)}.",
            DefaultValueFactory = _ => usual.Scene,
            CustomParser = given => Checked(given, Launcher.Storefronts.ContainsKey, "the name of a storefront"),
        };
        var game = new Option<string?>("--game")
        {
            Description = "Plays one package alone: a file, or an http address. ./run packs the sample game as artifacts/samples/game.ab.",
            HelpName = "FILE",
        };
        var data = new Option<string>("--data")
        {
            Description = "The folder for accounts, downloads, saves and settings.json.",
            HelpName = "DIR",
            DefaultValueFactory = _ => usual.DataFolder,
        };
        // Has no default: null means that the addresses in the settings apply.
        var backend = new Option<string?>("--backend")
        {
            Description = "A GraphQL address to use instead of the local back end.",
            HelpName = "URL",
            CustomParser = given => Checked(given, text => WebRequest.IsWebAddress(text, out _), "an http or https address"),
        };
        var window = new Option<string>("--window")
        {
            Description = "The landscape window's size. In portrait its height comes from the desktop.",
            HelpName = "WxH",
            DefaultValueFactory = _ => $"{usual.Window.Width}x{usual.Window.Height}",
            CustomParser = given => Checked(given, text => SizeOf(text) is not null, "a size such as 1280x720"),
        };

        var command = new RootCommand("A storefront and a player for interactive story games.")
        {
            scene, game, data, backend, window,
        };
        // SizeOf has a value here, because the parser has already refused any text for which it
        // gives null, and the default size lies within the limits. What launch returns becomes the
        // exit code.
        command.SetAction(given => launch(new LaunchOptions
        {
            Scene = given.GetRequiredValue(scene),
            Game = given.GetValue(game),
            DataFolder = given.GetRequiredValue(data),
            Backend = given.GetValue(backend),
            Window = SizeOf(given.GetRequiredValue(window))!.Value,
        }));
        return command.Parse(arguments).Invoke();
    }

    /// <summary>
    /// Reports a bad value as a parse error instead of throwing, so that the library prints it and
    /// skips the action. The text is returned either way, since a parser must give a result.
    /// </summary>
    private static string Checked(ArgumentResult given, Func<string, bool> isValid, string expected)
    {
        var text = given.Tokens[0].Value;
        if (!isValid(text))
        {
            given.AddError($"\"{text}\" is not {expected}.");
        }

        return text;
    }

    /// <summary>
    /// A side that is not a number counts as 0, which fails the lower limit, and the pattern wants
    /// exactly two sides. So "1280x720" gives a size, while "1280", "1280x" and "100x720" give
    /// null.
    /// </summary>
    private static SKSizeI? SizeOf(string text) =>
        text.Split('x').Select(side => int.TryParse(side, out var pixels) ? pixels : 0).ToArray()
            is [>= SmallestSide and <= LargestSide and var width, >= SmallestSide and <= LargestSide and var height]
            ? new SKSizeI(width, height)
            : null;
}
