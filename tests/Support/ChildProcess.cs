using System.Diagnostics;

namespace Tests.Support;

/// <summary>A program that a test runs and listens to. It does not outlive the test.</summary>
public sealed class ChildProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly Task<string> errors;

    /// <param name="display">The X display to run on; null for none at all.</param>
    public ChildProcess(string? display, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        start.Environment["WAYLAND_DISPLAY"] = start.Environment["XDG_RUNTIME_DIR"] = null;
        process = Process.Start(start)!;
        errors = process.StandardError.ReadToEndAsync();
    }

    /// <summary>All that it wrote to standard error, once it has ended.</summary>
    public string Errors => errors.WaitAsync(Patience).GetAwaiter().GetResult();

    public bool HasEnded => process.HasExited;

    /// <summary>Its processor time and memory as they are now.</summary>
    public Process Usage
    {
        get
        {
            process.Refresh();
            return process;
        }
    }

    /// <summary>Runs one of the solution's own programs, as it was last built.</summary>
    public static ChildProcess OfProject(string? display, string project, params string[] arguments)
    {
        var own = new DirectoryInfo(AppContext.BaseDirectory);
        var program = Path.Combine(own.Parent!.Parent!.FullName, project, own.Name, $"{project}.dll");
        return new ChildProcess(display, "dotnet", [program, .. arguments]);
    }

    public string ReadLine() =>
        process.StandardOutput.ReadLineAsync().WaitAsync(Patience).GetAwaiter().GetResult()
        ?? throw new InvalidOperationException($"{process.StartInfo.FileName} ended early: {Errors}");

    public int WaitForExit() =>
        process.WaitForExit(Patience) ? process.ExitCode : throw new TimeoutException($"{process.StartInfo.FileName} did not end.");

    /// <summary>Sends SIGTERM and gives the exit status.</summary>
    public int Terminate()
    {
        using var kill = new ChildProcess(null, "sh", "-c", $"kill -TERM {process.Id}");
        kill.WaitForExit();
        return WaitForExit();
    }

    /// <summary>
    /// Kills it without warning once the time has passed, as the system or a flat battery would, and gives the whole lines
    /// that it had written to standard output by then.
    /// </summary>
    public string[] KillAfter(TimeSpan time)
    {
        var output = process.StandardOutput.ReadToEndAsync();
        process.WaitForExit(time);
        process.Kill(entireProcessTree: true);
        var text = output.WaitAsync(Patience).GetAwaiter().GetResult();
        return text[..(text.LastIndexOf('\n') + 1)].Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    public void Dispose()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }
}
