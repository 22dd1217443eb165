/*
 * Signs in through a relay that stands between the app and the back end, so that a test can read
 * the variables the app sent or alter a reply, and then compares the titles the news panel shows.
 */
using Stage;
using Stage.Text;
using Tests.Support;
using Tests.Support.Web;
using Tovaro.News;
using static Tovaro.Tests.Visit;

namespace Tovaro.Tests;

/// <summary>The news panel's search.</summary>
public sealed class NewsTests(BackendProcess backend) : IClassFixture<BackendProcess>, IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so a rewritten reply does not carry over to the
    /// next one.
    /// </summary>
    private readonly Relay relay = new(backend);

    [Fact]
    public void News_are_searched_by_every_piece_between_blanks_even_an_empty_one()
    {
        using var visit = SignedIn(backend, through: relay);
        visit.Click("TabNews");
        visit.Type("InputKeyword", "seasonal  sale");
        visit.Click("ButtonSearch");
        visit.Settle();

        // Two blanks in a row enclose an empty piece, so three keywords are sent.
        Assert.Equal(["seasonal", "", "sale"], relay.LastVariablesOf("findArticle")!["keywords"]!.Values<string>());
        Assert.Equal(["The seasonal sale has begun"], Titles());
    }

    [Fact]
    public void An_article_that_cannot_be_read_ends_the_news_there_and_those_before_it_stay()
    {
        using var visit = SignedIn(backend, through: relay);
        // Index 1 is the second article, so exactly one title remains. The rewrite has to be in
        // place before the panel asks for its news.
        relay.Rewrite("data.findArticle.list[1].created_at", "some day");
        visit.Click("TabNews");
        visit.Click("ButtonShowAll");
        visit.Settle();

        Assert.Single(Titles());
        Assert.Contains(visit.Host.Errors, line => line.Contains("cannot be read"));
    }

    public void Dispose() => relay.Dispose();

    private static List<string> Titles() =>
        [.. Scenes.FindAllByType<ArticleContent>().Select(entry => entry.Object.FindDescendant("TextTitle")!)
            .Select(title => title.Require<Label>().Text)];
}
