namespace Tests.Support;

/// <summary>An X display of a test's own, with a mouse and a keyboard to work it.</summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly ChildProcess server = new(null, "Xvfb", "-displayfd", "1", "-noreset", "-screen", "0", "1600x1000x24");

    public VirtualScreen() => Display = $":{server.ReadLine()}";

    public string Display { get; }

    /// <summary>Waits for a window to show, and gives its number.</summary>
    public string FindWindow(string title)
    {
        using var search = new ChildProcess(Display, "xdotool", "search", "--sync", "--onlyvisible", "--name", title);
        return search.ReadLine();
    }

    /// <summary>Runs xdotool commands, such as "mousemove 10 10 click 1".</summary>
    public void Do(string commands)
    {
        using var tool = new ChildProcess(Display, "xdotool", commands.Split(' '));
        if (tool.WaitForExit() != 0)
        {
            throw new InvalidOperationException($"xdotool {commands} failed: {tool.Errors}");
        }
    }

    public void Dispose()
    {
        server.Terminate();
        server.Dispose();
    }
}
