using System.Numerics;
using Stage.Input;

namespace Tests.Support;

/// <summary>
/// A person who presses anything: clicks, drags, turns the wheel, types and presses keys at random on the headless host,
/// with time stepped between, from a fixed seed. When the program quits, it starts it again and goes on. It remembers
/// what it did last, so that a failure can be followed. ORU_MONKEY_SEED, when set, is added to the seed, to try other
/// sequences by hand.
/// </summary>
public sealed class Monkey(int seed)
{
    private const int MostMillisecondsBetween = 1200;

    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private static readonly string[] Words = ["a", "Mei", "12", "-5", "é漢字", "999999999999", "' OR 1=1 --", "../..", "${hp}", "=1/0"];

    private readonly Random random =
        new(seed + (int.TryParse(Environment.GetEnvironmentVariable("ORU_MONKEY_SEED"), out var offset) ? offset : 0));

    /// <summary>The stage time that a campaign runs: a few minutes with the other tests, or ORU_MONKEY_MINUTES.</summary>
    public static TimeSpan Campaign =>
        TimeSpan.FromMinutes(int.TryParse(Environment.GetEnvironmentVariable("ORU_MONKEY_MINUTES"), out var asked) ? asked : 3);

    /// <summary>How many things it did.</summary>
    public int Actions { get; private set; }

    /// <summary>How many times the program quit and was started again.</summary>
    public int Restarts { get; private set; }

    /// <summary>The most recent things it did, newest last.</summary>
    public Queue<string> Recent { get; } = new();

    /// <summary>
    /// Goes on for this long on the stage's clock, and fails if an exception other than a back end's refusal was logged
    /// or a file outside the data folder was written.
    /// </summary>
    /// <param name="start">Starts the program, and gives what ends it and the host that it runs on.</param>
    public void Play(TimeSpan time, Func<(IDisposable Program, HeadlessHost Host)> start)
    {
        var outside = FilesOutsideTheDataFolder();
        for (var left = (int)time.TotalMilliseconds; left > 0; Restarts++)
        {
            var (program, host) = start();
            using (program)
            {
                // A program that ends before anything was pressed, such as a game that refuses to start, ends the campaign.
                if (host.ExitStatus is not null)
                {
                    left = 0;
                }

                while (left > 0 && host.ExitStatus is null)
                {
                    Act(host);
                    var wait = random.Next(HeadlessHost.FrameMilliseconds, MostMillisecondsBetween);
                    host.Advance(wait);
                    left -= wait;
                }

                if (host.Crashes.FirstOrDefault() is { } crash)
                {
                    throw new InvalidOperationException($"{crash}\nafter\n{string.Join("\n", Recent)}");
                }
            }
        }

        Restarts--;
        var written = FilesOutsideTheDataFolder().Except(outside).ToList();
        if (written.Count > 0)
        {
            throw new InvalidOperationException($"Written outside the data folder: {string.Join(", ", written)}");
        }
    }

    // The shipped folder, the working folder and the user's application data, where a misdirected path would land.
    private static HashSet<string> FilesOutsideTheDataFolder() =>
    [
        .. new[]
            {
                AppContext.BaseDirectory, Environment.CurrentDirectory,
                Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData),
                Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData),
            }
            .Where(Directory.Exists)
            .SelectMany(folder => new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.TopDirectoryOnly))
            .Select(file => $"{file.FullName} {file.Length} {file.LastWriteTimeUtc:O}"),
    ];

    private void Act(HeadlessHost host)
    {
        var point = new Vector2(random.NextSingle() * host.ScreenSize.Width, random.NextSingle() * host.ScreenSize.Height);
        switch (random.Next(10))
        {
            case <= 4:
                Note($"click {point}");
                host.Click(point);
                break;
            case 5:
                var to = point + new Vector2(random.Next(-400, 400), random.Next(-400, 400));
                Note($"drag {point} to {to}");
                host.Drag(point, to);
                break;
            case 6:
                var notches = random.Next(-5, 6);
                Note($"wheel {notches} at {point}");
                host.MoveTo(point);
                host.Wheel(notches);
                break;
            case 7:
                var word = Words[random.Next(Words.Length)];
                Note($"type {word}");
                host.Type(word);
                break;
            default:
                var (key, modifiers) = (Keys[random.Next(Keys.Length)], (KeyModifiers)random.Next(4));
                Note($"key {modifiers} {key}");
                host.Press(key, modifiers);
                break;
        }
    }

    private void Note(string action)
    {
        Actions++;
        Recent.Enqueue($"{Actions}: {action}");
        if (Recent.Count > 20)
        {
            Recent.Dequeue();
        }
    }
}
