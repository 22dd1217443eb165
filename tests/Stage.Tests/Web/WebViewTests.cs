using System.Numerics;
using Stage.Input;
using Stage.Web;
using Tests.Support;
using Tests.Support.Web;

namespace Stage.Tests.Web;

public sealed class WebViewTests : IDisposable
{
    private const string Form = """
        <body style="margin: 0; height: 4000px; background: red" onscroll="document.body.style.background = 'blue'">
          <form action="/sent"><input name="text" style="width: 90vw; height: 25vh; font-size: 30px"></form>
        """;

    private readonly HeadlessHost host = new() { WaitsForBackground = false };
    private readonly ScriptedServer server =
        new(request => Answer.Page(request.Path == "/" ? Form : "<script>window.close()</script>"));

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_page_is_drawn_takes_clicks_and_keys_and_can_close_itself()
    {
        var view = OpenForm();

        host.Click(Screen.Size * new Vector2(0.5f, 0.8f));
        host.Type("old");
        host.Press(Key.A, KeyModifiers.Control);
        host.Type("你bx");
        host.Press(Key.Backspace);
        host.Clipboard = "c";
        host.Press(Key.V, KeyModifiers.Control);
        host.Press(Key.Enter);

        host.Until(() => !view.IsOpen);
        Assert.Contains("/sent?text=你bc", server.Requests.Select(request => Uri.UnescapeDataString(request.Path)));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_wheel_scrolls_the_page_and_the_cross_closes_it()
    {
        var view = OpenForm();

        host.MoveTo(Screen.Size / 2);
        host.Wheel(-3);
        host.Until(() => host.PixelAt(Screen.Size / 2) is { Blue: > 240, Red: < 16 });
        host.Click("WebView/Bar/Close");

        Assert.False(view.IsOpen);
        Assert.False(host.AcceptsText);
    }

    [Theory]
    [InlineData("none")]
    [InlineData("no-such-browser")]
    public void Without_a_browser_the_page_opens_in_the_system(string browser)
    {
        var view = Open(browser);

        Assert.False(view.IsOpen);
        Assert.Equal([server.Url], host.OpenedLinks);
    }

    private WebView Open(string? browser)
    {
        Screen.Orientation = Orientation.Portrait;
        var view = WebView.AddToScene(browser);
        view.Load(server.Url);
        view.Show();
        return view;
    }

    private WebView OpenForm()
    {
        var view = Open(browser: null);
        Assert.True(view.IsOpen, "This test needs Chromium, Chrome or Edge to be installed.");
        host.Until(() => host.PixelAt(Screen.Size / 2) is { Red: > 240, Blue: < 16 }, limitMilliseconds: 120_000);
        return view;
    }
}
