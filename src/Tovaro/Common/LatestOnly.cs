namespace Tovaro.Common;

/// <summary>Keeps a late reply for an earlier title, search or rebuild from changing what is shown now.</summary>
internal sealed class LatestOnly
{
    private int round;

    /// <summary>Makes everything that is being awaited out of date.</summary>
    public void StartOver() => round++;

    /// <summary>Awaits a reply, and cancels the caller if it is out of date by the time that it comes or fails.</summary>
    public async Task<T> Await<T>(Task<T> reply)
    {
        var asked = round;
        await ((Task)reply)
            .ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        return asked == round ? await reply : throw new OperationCanceledException();
    }
}
