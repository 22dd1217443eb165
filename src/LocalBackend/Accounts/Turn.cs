namespace LocalBackend.Accounts;

/// <summary>
/// Lets one holder at a time through. The others wait without holding one of the server's threads, and a request whose
/// connection has gone leaves the queue.
/// </summary>
internal sealed class Turn
{
    private readonly SemaphoreSlim holder = new(1, 1);

    /// <summary>Waits for the turn, which is the caller's until the result is disposed.</summary>
    public async Task<IDisposable> Take(CancellationToken aborted)
    {
        await holder.WaitAsync(aborted);
        return new Held(holder);
    }

    private sealed class Held(SemaphoreSlim holder) : IDisposable
    {
        public void Dispose() => holder.Release();
    }
}
