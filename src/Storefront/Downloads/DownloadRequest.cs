using Stage.Web;

namespace Storefront.Downloads;

/// <summary>One package's download, for views to follow from frame to frame or to await.</summary>
public sealed class DownloadRequest(string key, WebRequest request)
{
    private readonly TaskCompletionSource<bool> completion = new();
    private readonly CancellationTokenSource cancellation = new();

    /// <summary>The package's file name, such as "Trial_12.ab".</summary>
    public string Key => key;

    public WebRequest Request => request;

    public float Progress => request.Progress;

    public long BytesReceived => request.BytesReceived;

    public bool IsDone => Completion.IsCompleted;

    /// <summary>Why it failed; null unless it has.</summary>
    public string? Error { get; internal set; }

    /// <summary>True once the package is in place and in the book; false when it failed.</summary>
    public Task<bool> Completion => completion.Task;

    internal Task<WebResponse> Send() => request.Send(cancellation.Token);

    internal void Cancel() => cancellation.Cancel();

    internal void Finish() => completion.SetResult(Error is null);
}
