/*
 * Stops and restarts the back end around a visit to see what the screens say and whether they
 * recover. The process is shared by the class, so a test must leave it running.
 */
using Tests.Support;
using static ORU.Tests.Visit;

namespace ORU.Tests;

/// <summary>What a person sees while the store's server is down.</summary>
public class OutageTests(BackendProcess backend) : IClassFixture<BackendProcess>
{
    [Fact]
    public void A_store_that_cannot_be_reached_says_so_and_is_asked_again_at_the_next_sign_in()
    {
        // Stopped before the visit opens, so the very first contact fails.
        backend.Stop();
        using var visit = new Visit(backend);
        Assert.True(Shows("TextErrorMessage"));
        Assert.NotEqual("", TextOf("TextErrorMessage"));

        backend.Restart();
        // The same visit goes on: signing up must ask the store again without the app being
        // restarted.
        visit.SignUp();
        Assert.True(Shows("ORUPanelHome"));
        Assert.Equal(10, Stage.Scenes.FindAllByType<Listings.GameCard>().Count());
    }

    [Fact]
    public void A_download_that_fails_gives_its_controls_back()
    {
        using var visit = new Visit(backend);
        visit.SignUp();
        backend.Stop();
        visit.Click("ButtonDownload");
        Assert.True(Shows("GameCard/ContentImage/ContentButton/BlockButtonRight/ButtonDownload"));
        Assert.False(Shows("Downloading"));
        Assert.Contains(visit.Host.Errors, line => line.StartsWith("Connection refused, URL:", StringComparison.Ordinal));

        backend.Restart();
        // The preview needs the server to open, so the back end is stopped again only afterwards
        // and the trial download alone fails.
        visit.Click("ImageGame");
        backend.Stop();
        visit.Click("ButtonPreviewDownloadTrial");
        Assert.True(Shows("ButtonPreviewDownloadTrial"));
        Assert.False(Shows("DownloadingPreview"));
        backend.Restart();
    }
}
