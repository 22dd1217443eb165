using Stage;

namespace Render.Scenes.Jobs;

/// <summary>Lets each pack job of a scene run at most 11 times in 100 ms, which ends a pack that calls itself.</summary>
internal sealed class PackRateLimit
{
    private const int MostRuns = 11;
    private const int WindowMilliseconds = 100;

    private readonly Dictionary<string, Queue<long>> startsByJob = [];

    public bool TryRun(string jobKey)
    {
        if (!startsByJob.TryGetValue(jobKey, out var starts))
        {
            startsByJob[jobKey] = starts = [];
        }

        var now = (long)Math.Round(Clock.Now * 1000);
        if (starts.Count >= MostRuns)
        {
            if (now - starts.Peek() < WindowMilliseconds)
            {
                return false;
            }

            starts.Dequeue();
        }

        starts.Enqueue(now);
        return true;
    }
}
