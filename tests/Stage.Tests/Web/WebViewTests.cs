/*
 * Runs the web view with a real browser against a scripted server. Pages answer through what the
 * stage can observe: a background that changes colour, or a request to another path, whose page
 * closes the window and with it the view. OpenPage scripts the site, opens the view through Open
 * and waits until the red page is drawn. As the browser keeps its own time, the tests wait with
 * UntilTheBrowser for what it does and use Advance for the stage's own transitions.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Stage.Controls;
using Stage.Input;
using Stage.Localization;
using Stage.Objects;
using Stage.Tests.Controls;
using Stage.Web;
using Tests.Support;
using Tests.Support.Web;

namespace Stage.Tests.Web;

public sealed class WebViewTests : IDisposable
{
    /// <summary>
    /// The height of 4000 px leaves something to scroll, and scrolling turns the page blue. The tag
    /// stays open so that a test's content can follow it.
    /// </summary>
    private const string Body =
        """<body style="margin: 0; height: 4000px; background: red" onscroll="document.body.style.background = 'blue'">""";

    /// <summary>
    /// The field fills the top quarter of the page. Screen heights count from the bottom, so the
    /// tests hit it at 0.8.
    /// </summary>
    private const string Form =
        """<form action="/sent"><input name="text" style="width: 90vw; height: 25vh; font-size: 30px"></form>""";

    private readonly HeadlessHost host = new() { WaitsForBackground = false };
    private readonly ScriptedServer server = new(Answer.Page(""));

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_page_is_drawn_takes_clicks_and_keys_and_can_close_itself()
    {
        var view = OpenPage(Form);

        host.Click(Screen.Size * new Vector2(0.5f, 0.8f));
        host.Type("old");
        // Selects "old", so that the next text replaces it. The composed "ni" gives way to "你bx",
        // Backspace takes the x and the paste adds c, which leaves "你bc" for Enter to submit.
        host.Press(Key.A, KeyModifiers.Control);
        host.Compose("ni");
        host.Type("你bx");
        host.Press(Key.Backspace);
        host.Clipboard = "c";
        host.Press(Key.V, KeyModifiers.Control);
        host.Press(Key.Enter);

        UntilTheBrowser(() => !view.IsOpen);
        Assert.Contains("/sent?text=你bc", server.Requests.Select(request => Uri.UnescapeDataString(request.Path)));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_page_is_asked_for_in_the_interface_s_language()
    {
        // Set before the page is opened, since the header goes out with the first request.
        Localizer.Language = "zh-TW";

        OpenPage(Form);

        Assert.Equal("zh-TW", server.Requests.First(request => request.Path == "/").Headers["Accept-Language"]);
    }

    [Fact]
    public void The_wheel_scrolls_the_page_and_the_cross_closes_it()
    {
        var view = OpenPage(Form);

        host.MoveTo(Screen.Size / 2);
        host.Wheel(-3);
        UntilTheBrowser(() => IsBlue(Screen.Size / 2));
        host.Click("WebView/Bar/Close");
        // Outlasts the closing transition, after which the stage must no longer ask for text
        // input.
        host.Advance(400);

        Assert.False(view.IsOpen);
        Assert.False(host.AcceptsText);
    }

    [Theory]
    [InlineData("the cross")]
    [InlineData("Escape")]
    public void A_closed_page_stays_whole_for_its_transition_and_then_lets_clicks_through(string closer)
    {
        var view = OpenPage("");
        var clicks = 0;
        // Covers the whole screen behind the view. One click at the end shows both that the way is
        // free again and that the closing click did not fall through.
        var behind = new Sheet().Put(new Button(), x: 0, y: 0, width: Screen.Size.X, height: Screen.Size.Y);
        behind.Clicked += () => clicks++;

        if (closer == "Escape")
        {
            host.KeyDown(Key.Escape);
        }
        else
        {
            host.Click("WebView/Bar/Close");
        }

        // Half way through the transition: still open and still drawn in full red. Another 200 ms
        // later it is closed.
        host.Advance(200);
        Assert.True(view.IsOpen);
        Assert.True(host.PixelAt(Screen.Size / 2) is { Red: > 240, Blue: < 16 }, "The page is no longer drawn whole.");

        host.Advance(200);
        Assert.False(view.IsOpen);
        host.Click(behind.Object);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData("types")]
    [InlineData("clicks")]
    public void A_page_that_has_begun_to_close_takes_no_input(string input)
    {
        var view = OpenPage(Form);
        host.Click(Screen.Size * new Vector2(0.5f, 0.8f));

        host.Click("WebView/Bar/Close");
        if (input == "types")
        {
            host.Type("lost");
        }
        else
        {
            host.Click(Screen.Size * new Vector2(0.5f, 0.2f));
        }

        // Shows the page again before its transition is over, so the field still has its focus and
        // content. Only "kept" may arrive: "lost" would stand before it, and a click that got
        // through would have taken the focus away.
        view.Show();
        host.Type("kept");
        host.Press(Key.Enter);

        UntilTheBrowser(() => !view.IsOpen);
        Assert.Contains("/sent?text=kept", server.Requests.Select(request => request.Path));
    }

    [Fact]
    public void A_press_made_while_the_page_loads_is_dropped_under_a_loading_look()
    {
        const string Catcher = """<div style="height: 100vh" onclick="clicked = true"></div>""";
        var loaded = new TaskCompletionSource();
        var page = Body + """<script>clicked = false; onkeydown = () => document.body.style.background = clicked ? "blue" : "lime"</script>""" + Catcher;
        // The padding is longer than the page, so the page itself lies in the front half of the
        // answer. The browser can draw it red while the rest is held back and the view still
        // counts as loading.
        server.Script = _ => Answer.Page(page + new string(' ', page.Length + 4096)) with { Held = loaded.Task };
        var view = Open(browser: null, Boxes.Box("Look", 0, 0, 10, 10));
        var probe = Screen.Size * new Vector2(0.5f, 0.3f);

        UntilTheBrowser(() => host.PixelAt(probe) is { Red: > 240, Blue: < 16 });
        Assert.True(view.IsLoading && Visible("WebView/Page/Look"));
        host.Click(probe);
        loaded.SetResult();
        UntilTheBrowser(() => !view.IsLoading);
        Assert.False(Visible("WebView/Page/Look"));
        // The key makes the page tell what it has received: blue after a click, lime without one.
        host.Type("x");

        // Waits for either colour, so a click that got through fails with the message below and
        // not with a timeout.
        UntilTheBrowser(() => host.PixelAt(probe) is { Green: > 240 } or { Blue: > 240 });
        Assert.True(host.PixelAt(probe) is { Green: > 240, Blue: < 16 }, "The press made while the page loaded reached it.");
    }

    [Fact]
    public void A_press_that_begins_within_half_a_second_of_the_page_showing_is_dropped_whole()
    {
        const string Catcher = """<div style="height: 100vh" onmousedown="pressed = true" onclick="clicked = true"></div>""";
        var view = OpenPage("""<script>pressed = clicked = false; onkeydown = () => document.body.style.background =""" +
            """ clicked ? "blue" : pressed ? "yellow" : "lime"</script>""" + Catcher, settle: false);
        var probe = Screen.Size * new Vector2(0.5f, 0.3f);

        // Begins as soon as the page shows and is held for 600 ms, so the release falls after the
        // half second. The page must not see a click even then.
        host.Press(probe);
        host.Advance(600);
        host.Release();
        host.Type("x");
        UntilTheBrowser(() => host.PixelAt(probe) is { Green: > 240 } or { Blue: > 240 });
        Assert.True(host.PixelAt(probe) is { Green: > 240, Blue: < 16 }, "The early press reached the page.");

        // The same click now comes late enough and must arrive, which shows that input is not
        // blocked for good.
        host.Click(probe);
        host.Type("x");
        UntilTheBrowser(() => IsBlue(probe));
        Assert.True(view.IsOpen);
    }

    [Fact]
    public void A_drop_down_list_is_drawn_and_can_be_chosen_from()
    {
        // The hidden first option is selected at the start, so picking "card" is a change and
        // fires onchange. Its blue half-screen entry shows that the open list is drawn.
        var view = OpenPage("""
            <select style="width: 90vw; height: 25vh" onchange="location = `/chose-${value}`">
              <option style="display: none">nothing</option><option style="height: 50vh; background: blue">card</option>
            </select>
            """);

        host.Click(Screen.Size * new Vector2(0.5f, 0.8f));
        UntilTheBrowser(() => IsBlue(Screen.Size / 2));
        host.Click(Screen.Size / 2);

        UntilTheBrowser(() => !view.IsOpen);
        Assert.Contains(server.Requests, request => request.Path == "/chose-card");
    }

    [Fact]
    public void A_question_is_declined_and_a_second_window_opens_in_the_same_view()
    {
        // A declined confirm returns false, so the script goes on to open the second window.
        OpenPage("""<div style="height: 100vh" onclick="confirm('Pay?') || window.open('/bank')"></div>""");
        // Replaces the script of OpenPage, under which /bank would have closed the view.
        server.Script = _ => Answer.Page("""<body style="background: blue">""");

        host.Click(Screen.Size / 2);

        UntilTheBrowser(() => IsBlue(Screen.Size / 2));
    }

    [Fact]
    public void The_page_follows_the_window_and_shares_its_clipboard()
    {
        OpenPage("""
            <style>@media (orientation: landscape) { body { background: blue !important } }</style>
            <p>Order 42</p>
            """);

        host.Press(Key.A, KeyModifiers.Control);
        host.Press(Key.C, KeyModifiers.Control);
        // Turns the portrait window to landscape, which triggers the media rule; !important is
        // needed to beat the inline red.
        host.Resize(1000, 600);

        UntilTheBrowser(() => IsBlue(Screen.Size / 2) && host.Clipboard.Trim() == "Order 42");
    }

    /// <summary>
    /// "false" is a Unix command that starts but quits at once, so finding an executable is not
    /// enough to count as a browser.
    /// </summary>
    [Theory]
    [InlineData("false")]
    [InlineData("none")]
    [InlineData("no-such-browser")]
    public void Without_a_browser_that_starts_the_page_opens_in_the_system(string browser)
    {
        var view = Open(browser);

        UntilTheBrowser(() => !view.IsOpen);
        Assert.Equal([server.Url], host.OpenedLinks);
    }

    private static bool Visible(string path) => Scenes.Find(path) is not null;

    private WebView Open(string? browser, StageObject? loadingLook = null)
    {
        Screen.Orientation = Orientation.Portrait;
        var view = WebView.AddToScene(browser, loadingLook);
        view.Load(server.Url);
        view.Show();
        return view;
    }

    // The stage's clock does not wait for the browser here, so it runs far ahead of the time that the browser really takes;
    // on a busy machine a short limit on that clock passes before the page has drawn.
    private void UntilTheBrowser(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string? text = null) =>
        host.Until(condition, limitMilliseconds: 120_000, text);

    private bool IsBlue(Vector2 point) => host.PixelAt(point) is { Blue: > 240, Red: < 16 };

    /// <summary>Opens a red page with this content. Every other page of the site closes the view.</summary>
    /// <param name="settle">Whether to wait, as a person does, until the page has been up long enough to take presses.</param>
    private WebView OpenPage(string content, bool settle = true)
    {
        server.Script = request => Answer.Page(request.Path == "/" ? Body + content : "<script>window.close()</script>");
        var view = Open(browser: null);
        // Without a browser the view closes and hands the page to the system, so this fails early
        // with a clear reason.
        Assert.True(view.IsOpen, "This test needs Chromium, Chrome or Edge to be installed.");
        // Content passed in must leave the middle of the screen red, or this wait never ends well.
        UntilTheBrowser(() => !view.IsLoading && host.PixelAt(Screen.Size / 2) is { Red: > 240, Blue: < 16 });
        // Passes the half second in which new presses are dropped.
        host.Advance(settle ? 500 : 0);
        return view;
    }
}
