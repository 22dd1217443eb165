/*
 * Writes log lines stamped with the current millisecond. Error always writes; Debug first checks
 * the environment, then adds the calling file and member, in a colour that is drawn at random per
 * file and kept, so that one file's lines stand out together.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Stage;

namespace Render.Utils;

/// <summary>The player's error lines, and its debug lines, which only the development environment writes.</summary>
public static partial class LogLog
{
    private static readonly string[] Colors = """
        #0000CC #0000FF #0033CC #0033FF #0066CC #0066FF #0099CC #0099FF #00CC00 #00CC33 #00CC66 #00CC99 #00CCCC
        #00CCFF #3300CC #3300FF #3333CC #3333FF #3366CC #3366FF #3399CC #3399FF #33CC00 #33CC33 #33CC66 #33CC99
        #33CCCC #33CCFF #6600CC #6600FF #6633CC #6633FF #66CC00 #66CC33 #9900CC #9900FF #9933CC #9933FF #99CC00
        #99CC33 #CC0000 #CC0033 #CC0066 #CC0099 #CC00CC #CC00FF #CC3300 #CC3333 #CC3366 #CC3399 #CC33CC #CC33FF
        #CC6600 #CC6633 #CC9900 #CC9933 #CCCC00 #CCCC33 #FF0000 #FF0033 #FF0066 #FF0099 #FF00CC #FF00FF #FF3300
        #FF3333 #FF3366 #FF3399 #FF33CC #FF33FF #FF6600 #FF6633 #FF9900 #FF9933 #FFCC00 #FFCC33
        """.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    private static readonly Dictionary<string, string> ColorOfFile = [];
    private static bool enableDebug;

    /// <summary>
    /// A stage reset clears both the name and the latch, so the next run starts without debug
    /// lines.
    /// </summary>
    static LogLog() => StageLoop.Resetting += () => (EnvironmentName, enableDebug) = ("", false);

    /// <summary>"dev" turns the debug lines on for good.</summary>
    public static string EnvironmentName { get; set; } = "";

    /// <summary>
    /// Callers leave out the last two arguments, which the compiler then fills in.
    /// </summary>
    public static void Debug<T>(T msg, [CallerFilePath] string callerFilePath = "", [CallerMemberName] string memberName = "")
    {
        // The flag latches here, at the first call made under "dev"; a later change of name does
        // not turn it off.
        enableDebug |= EnvironmentName == "dev";
        if (!enableDebug)
        {
            return;
        }

        ColorOfFile.TryAdd(callerFilePath, Colors[Random.Shared.Next(Colors.Length)]);
        // Cuts the folders before the project: "/home/src/Render/Utils/Color.cs" becomes
        // "Render/Utils/Color.cs".
        var shortPath = BuildFolders().Replace(callerFilePath, "Render");
        Log.Info($".{DateTime.Now.Millisecond} <color={ColorOfFile[callerFilePath]}>[{shortPath}:{memberName}] {msg}</color>");
    }

    public static void Error(object? message) => Log.Error($".{DateTime.Now.Millisecond} {message}");

    [GeneratedRegex(".+?Render")]
    private static partial Regex BuildFolders();
}
