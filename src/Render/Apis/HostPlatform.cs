using Stage;

namespace Render.Apis;

/// <summary>Where the player runs, as the back-end clients need to know it.</summary>
public static class HostPlatform
{
    static HostPlatform() => StageLoop.Resetting += () => Name = "";

    /// <summary>The platform key of the player scene, such as "steam"; empty until a game has started.</summary>
    public static string Name { get; set; } = "";

    /// <summary>On this platform every request goes to the default endpoint, and only once.</summary>
    public static bool IsSteam => Name == "steam";

    public static string Device => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";
}
