using System.Numerics;
using SkiaSharp;
using Stage.Drawing;
using Stage.Input;
using Stage.Layout;
using Stage.Objects;

namespace Stage.Web;

/// <summary>
/// Shows a web page over the whole screen, rendered by an installed browser that runs only while the view is open. Where there
/// is no such browser, the page opens in the system's instead. Addresses are never logged: they may carry a token.
/// </summary>
public sealed class WebView : Component
{
    // A close is a transition of this length with neither fade nor slide: the page stays whole, and in front, until it goes.
    private const int HidingMilliseconds = 400;
    private const float LoadingLookSize = 36;

    // The press that opened the page may be the first of a hurried double press, and a page that has just come up can hold
    // what confirms right under the pointer.
    private const double SettlingSeconds = 0.5;

    private static readonly TimeSpan ClosingLimit = TimeSpan.FromSeconds(5);

    private readonly string? wantedBrowser;
    private string address = "";
    private BrowserPage? page;
    private Task closing = Task.CompletedTask;
    private IDisposable? hiding;
    private (Vector2 Size, float PixelScale) viewport;
    private PageFrame? shownFrame;
    private bool isDrawn;
    private double drawnAt;
    private StageObject? loadingLook;

    private WebView(string? wantedBrowser) => this.wantedBrowser = wantedBrowser;

    /// <summary>Whether a page is being shown inside the window.</summary>
    public bool IsOpen => page is not null;

    /// <summary>
    /// Whether the page is open but not yet drawn as loaded. Until it is, the person cannot know what they would touch, and
    /// the page takes no input.
    /// </summary>
    public bool IsLoading => IsOpen && !isDrawn;

    private Image Surface => Object.Child<Image>("Page");

    // Once it has begun to close, the page takes no input either.
    private BrowserPage? PageTakingInput => hiding is null && isDrawn ? page : null;

    // Nor does a page take a press that begins before the person has had a moment to see what it shows.
    private BrowserPage? PageTakingPresses => Clock.Now - drawnAt >= SettlingSeconds ? PageTakingInput : null;

    /// <summary>Adds a closed web view to the scene.</summary>
    /// <param name="browser">The browser's path or command; null to look for one, "none" to use the system browser.</param>
    /// <param name="loadingLook">What stands in the middle of the page while it loads.</param>
    public static WebView AddToScene(string? browser = null, StageObject? loadingLook = null)
    {
        var root = WebViewFrame.Build().Hidden();
        var view = root.Add(new WebView(browser));
        root.Add(new PageKeyboard(() => view.PageTakingInput, view.Hide));
        root.Child("Page").Add(new PagePointer(() => view.PageTakingInput, () => view.PageTakingPresses));
        if (loadingLook is not null)
        {
            loadingLook.Rect.Pin(new Vector2(0.5f), Vector2.Zero, new Vector2(LoadingLookSize));
            loadingLook.SetParent(root.Child("Page"));
            view.loadingLook = loadingLook;
        }

        root.Child<CloseCross>("Bar/Close").Clicked += view.Hide;
        Scenes.Add(root);
        return view;
    }

    /// <summary>Sets the page to show. An open view goes there at once.</summary>
    public void Load(string url)
    {
        address = url;
        if (WebRequest.IsWebAddress(url, out _))
        {
            page?.Navigate(url);
        }
    }

    public void Show()
    {
        if (IsOpen)
        {
            // A page asked for again while it was going away stays.
            StopHiding();
            return;
        }

        if (!WebRequest.IsWebAddress(address, out _) || InstalledBrowser.Find(wantedBrowser) is not { } program)
        {
            Device.OpenInBrowser(address);
            return;
        }

        Object.Active = true;
        Layouts.Update();
        viewport = CurrentViewport();
        page = new BrowserPage(program, viewport.Size, viewport.PixelScale);
        page.Navigate(address);
        Focus.Set(Object.Require<PageKeyboard>());
    }

    /// <summary>Closes the view, as its close button, Escape and the page's own close request do: after a short transition.</summary>
    public void Hide()
    {
        if (Object.Active && hiding is null)
        {
            hiding = Clock.After(HidingMilliseconds, HideNow);
        }
    }

    protected override void OnFrame()
    {
        if (page is { FailedToStart: true })
        {
            HideNow();
            Device.OpenInBrowser(address);
        }
        else if (page is { HasEnded: true })
        {
            Hide();
        }
        else if (page is not null)
        {
            Follow(page);
        }

        loadingLook?.Active = IsLoading;
    }

    protected override void OnHide()
    {
        StopHiding();
        closing = page?.Close() ?? closing;
        closing.Forget();
        page = null;
        isDrawn = false;
        ShowFrame(null);
        if (Focus.Current is PageKeyboard)
        {
            Focus.Set(null);
        }
    }

    // The app may be about to end, and the profile holds whatever the page stored.
    protected override void OnDestroy()
    {
        StopHiding();
        Task.WaitAny([closing], ClosingLimit);
    }

    private void HideNow() => Object.Active = false;

    private void StopHiding()
    {
        hiding?.Dispose();
        hiding = null;
    }

    private (Vector2 Size, float PixelScale) CurrentViewport() =>
        (Surface.Rect.Size, Surface.Rect.PixelBounds.Width / Surface.Rect.Width);

    private void Follow(BrowserPage shown)
    {
        if (viewport != CurrentViewport() && !shown.IsBusy)
        {
            viewport = CurrentViewport();
            shown.Resize(viewport.Size, viewport.PixelScale);
        }

        if (shown.TakeFrame() is { } frame)
        {
            ShowFrame(frame);
        }

        var wasDrawn = isDrawn;
        isDrawn = shown.IsDrawn(shownFrame);
        drawnAt = isDrawn && !wasDrawn ? Clock.Now : drawnAt;
    }

    private void ShowFrame(PageFrame? frame)
    {
        shownFrame = frame;
        if (Object.Find("Page")?.Get<Image>() is { } surface)
        {
            surface.Picture?.Dispose();
            surface.Picture = frame?.Picture;
            surface.Color = frame is null ? WebViewFrame.Ground : SKColors.White;
        }
    }
}
