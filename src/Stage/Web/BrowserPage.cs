using System.Numerics;
using PuppeteerSharp;
using Stage.Drawing;
using Stage.Localization;
using Stage.Storage;

namespace Stage.Web;

/// <summary>
/// One page in a browser process of its own, with a profile that is thrown away afterwards. The browser is driven over a pipe:
/// no other program can reach it, and it ends when we do, however that happens. Commands run in order, off the main thread.
/// </summary>
internal sealed class BrowserPage
{
    private const string CloseRequest = "closeWebView";

    // Over a pipe, a browser that died as it started may show it only by never answering.
    private const int AnswerLimitMilliseconds = 20_000;

    // The player is waiting for the page; past this the system's browser shows it sooner.
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(12);

    // A drop-down's list is normally a window of its own, which the page's picture leaves out. This puts it inside the page.
    private const string ListsInsideThePage = """
        const sheet = new CSSStyleSheet();
        sheet.replaceSync("select:not([multiple], [size]), ::picker(select) { appearance: base-select !important }");
        document.adoptedStyleSheets.push(sheet);
        """;

    private readonly DirectoryInfo profile = Directory.CreateTempSubdirectory("web-view-");
    private readonly Task<IPage?> opening;
    private readonly Lock gate = new();
    private Task lastCommand;
    private IBrowser? browser;
    private PageFrame? newestFrame;
    private volatile bool hasEnded;

    // Documents are counted as the page commits them; a frame belongs to the document that stood when it came. A page that
    // was asked for counts as loading until a document after the request has loaded.
    private int document;
    private int loadedDocument = -1;
    private int? requestedAfter;

    public BrowserPage(string program, Vector2 size, float pixelScale)
    {
        opening = Task.Run(() => Open(program, size, pixelScale));
        lastCommand = Background.Track(opening);
    }

    public bool FailedToStart => opening is { IsCompleted: true } and not { IsCompletedSuccessfully: true, Result: not null };

    /// <summary>Whether the page has closed itself, or the browser has gone.</summary>
    public bool HasEnded => hasEnded;

    public bool IsBusy => !lastCommand.IsCompleted;

    /// <summary>The page's look if it has changed since the last call, for the caller to dispose.</summary>
    public PageFrame? TakeFrame() => Interlocked.Exchange(ref newestFrame, null);

    /// <summary>Whether the page has loaded and a frame shown of its document, so that the person has seen what they touch.</summary>
    public bool IsDrawn(PageFrame? shown)
    {
        lock (gate)
        {
            return requestedAfter is null && loadedDocument == document && shown?.Document == document;
        }
    }

    public void Navigate(string url)
    {
        lock (gate)
        {
            requestedAfter = int.MaxValue;
        }

        // The page answers in the interface's language, not in whatever the browser's own profile prefers.
        var language = Localizer.Language;
        Do(async page =>
        {
            await page.SetExtraHttpHeadersAsync(new Dictionary<string, string> { ["Accept-Language"] = language });
            await GoTo(page, url);
        });
    }

    public void Resize(Vector2 size, float pixelScale) => Do(page => page.SetViewportAsync(Viewport(size, pixelScale)));

    public void Do(Func<IPage, Task> command)
    {
        var previous = lastCommand;
        lastCommand = Background.Track(Task.Run(async () =>
        {
            await previous;
            try
            {
                if (!hasEnded && await opening is { } page)
                {
                    await command(page);
                }
            }
            catch (Exception failure) when (failure is PuppeteerException or TimeoutException)
            {
                // Only the kind is logged: the message may quote the address or what was typed.
                LogUnlessEnded($"The web view could not pass a command on: {failure.GetType().Name}");
            }
        }));
    }

    /// <summary>Ends the browser and deletes its profile. The task does not need the main thread.</summary>
    public Task Close()
    {
        hasEnded = true;
        return Background.Track(Task.Run(async () =>
        {
            await opening;
            await (browser?.DisposeAsync() ?? ValueTask.CompletedTask);
            TakeFrame()?.Picture.Dispose();
            DeleteProfile();
        }));
    }

    // The library's own navigation waits for the page to load, which would hold back every click until then.
    private Task GoTo(IPage page, string url)
    {
        lock (gate)
        {
            requestedAfter = document;
        }

        return page.Client.SendAsync("Page.navigate", new Dictionary<string, object> { ["url"] = url });
    }

    private static ViewPortOptions Viewport(Vector2 size, float pixelScale) =>
        new() { Width = (int)MathF.Round(size.X), Height = (int)MathF.Round(size.Y), DeviceScaleFactor = pixelScale };

    private async Task<IPage?> Open(string program, Vector2 size, float pixelScale)
    {
        var starting = Start(program, size, pixelScale);
        try
        {
            return await starting.WaitAsync(StartLimit);
        }
        catch (TimeoutException)
        {
            // A program that ends at once can leave the launch waiting on a pipe that nobody will ever write to.
            LogUnlessEnded($"The web view gave up on starting {program} after {StartLimit.TotalSeconds} s");
            starting.ContinueWith(_ => browser?.DisposeAsync().AsTask() ?? Task.CompletedTask, TaskScheduler.Default).Unwrap().Forget();
            return null;
        }
    }

    private async Task<IPage?> Start(string program, Vector2 size, float pixelScale)
    {
        try
        {
            browser = await Puppeteer.LaunchAsync(new LaunchOptions
            {
                ExecutablePath = program,
                Pipe = true,
                ProtocolTimeout = AnswerLimitMilliseconds,
                UserDataDir = profile.FullName,
                DefaultViewport = Viewport(size, pixelScale),
                Args =
                [
                    FormattableString.Invariant($"--force-device-scale-factor={pixelScale}"),
                    // The browser refuses to run as root with its sandbox on.
                    .. Environment.IsPrivilegedProcess ? ["--no-sandbox"] : Array.Empty<string>(),
                ],
            });
            browser.Disconnected += (_, _) => hasEnded = true;
            var page = await browser.NewPageAsync();
            await Follow(page);
            return page;
        }
        catch (Exception failure)
        {
            // Whatever keeps a foreign program from starting, the answer is the same: the system browser takes over.
            LogUnlessEnded($"The web view could not start {program}: {failure.Message}");
            return null;
        }
    }

    private async Task Follow(IPage page)
    {
        page.Close += (_, _) => hasEnded = true;
        page.Error += (_, _) => hasEnded = true;
        page.Client.MessageReceived += (_, message) => FollowLoading(message);
        page.Client.MessageReceived += (_, message) => KeepFrame(page, message);

        // Neither a second window nor a script's dialog can be shown, and nothing is confirmed in the player's name.
        page.Popup += (_, popup) => Adopt(page, popup.PopupPage).Forget();
        page.Dialog += (_, dialog) => dialog.Dialog.Dismiss().Forget();

        await page.ExposeFunctionAsync(CloseRequest, () => { hasEnded = true; });
        await page.EvaluateExpressionOnNewDocumentAsync($"window.close = () => window.{CloseRequest}()");
        await page.EvaluateExpressionOnNewDocumentAsync($"{{ {ListsInsideThePage} }}");
        await page.Client.SendAsync(
            "Page.startScreencast", new Dictionary<string, object> { ["format"] = "jpeg", ["quality"] = 92 });
    }

    private async Task Adopt(IPage page, IPage popup)
    {
        var url = popup.Url;
        await popup.CloseAsync();
        if (WebRequest.IsWebAddress(url, out _))
        {
            await GoTo(page, url);
        }
    }

    private void FollowLoading(MessageEventArgs message)
    {
        var isNewDocument = message.MessageID == "Page.frameNavigated"
            && !message.MessageData.GetProperty("frame").TryGetProperty("parentId", out _);
        lock (gate)
        {
            if (isNewDocument && ++document > requestedAfter)
            {
                requestedAfter = null;
            }
            else if (message.MessageID == "Page.loadEventFired")
            {
                loadedDocument = document;
            }
        }
    }

    private void KeepFrame(IPage page, MessageEventArgs message)
    {
        if (message.MessageID != "Page.screencastFrame" || hasEnded)
        {
            return;
        }

        int ofDocument;
        lock (gate)
        {
            ofDocument = document;
        }

        if (Picture.Decode(message.MessageData.GetProperty("data").GetBytesFromBase64()) is { } picture)
        {
            Interlocked.Exchange(ref newestFrame, new PageFrame(picture, ofDocument))?.Picture.Dispose();
        }

        var receipt = new Dictionary<string, object> { ["sessionId"] = message.MessageData.GetProperty("sessionId").GetInt32() };
        _ = page.Client.SendAsync("Page.screencastFrameAck", receipt, waitForCallback: false);
    }

    private void LogUnlessEnded(string line)
    {
        if (!hasEnded)
        {
            Log.Warning(line);
        }
    }

    private void DeleteProfile()
    {
        try
        {
            profile.Delete(recursive: true);
        }
        catch (Exception failure) when (AtomicFile.IsDiskFailure(failure))
        {
            Log.Warning($"Cannot delete {profile.FullName}: {failure.Message}");
        }
    }
}
