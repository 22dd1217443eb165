using Tests.Support;
using static ORU.Tests.Visit;

namespace ORU.Tests;

/// <summary>An open popup dims the whole screen, bars included, and takes the clicks that land beside it.</summary>
public class PopupTests(BackendProcess backend) : IClassFixture<BackendProcess>
{
    [Fact]
    public void A_click_beside_a_popup_or_the_menu_reaches_nothing_under_it_and_closes_all_but_a_dialog()
    {
        using var visit = new Visit(backend);
        visit.SignUp();
        visit.Click("ButtonProfile", "ButtonCopy");
        ClickWhereItLies(visit, "ButtonHome");
        Assert.True(Shows("ORUPanelProfile/PopupDefault"));
        Assert.False(Shows("ORUPanelHome"));

        // A sheet lies over the tabs, and closes at a click above it.
        visit.Click("ButtonConfirm", "ButtonHome", "ImageGame", "ButtonDonate");
        ClickWhereItLies(visit, "ButtonGames");
        Assert.True(Shows("PopupSponsor"));
        ClickWhereItLies(visit, "ButtonAvatar");
        Assert.False(Shows("PopupSponsor"));
        Assert.False(Shows("AvatarToolTip"));
        Assert.True(Shows("ORUPanelStore"));

        // The account menu is closed by a click beside it, which goes no further.
        visit.Click("ButtonAvatar");
        ClickWhereItLies(visit, "ButtonGames");
        Assert.False(Shows("AvatarToolTip"));
        Assert.True(Shows("ORUPanelStore"));
    }

    [Fact]
    public void The_top_up_leaves_the_tabs_within_reach_and_the_games_tab_leaves_it()
    {
        using var visit = new Visit(backend);
        visit.SignUp();
        visit.Click("ButtonDeposit", "ButtonHome");
        Assert.True(Shows("ORUPanelDeposit"));

        visit.Click("ButtonGames");
        Assert.False(Shows("ORUPanelDeposit"));
        Assert.True(Shows("ORUPanelGame"));
    }

    /// <summary>A click at the place of something that may lie under a popup.</summary>
    private static void ClickWhereItLies(Visit visit, string path)
    {
        visit.Host.Click(HeadlessHost.CentreOf(HeadlessHost.Shown(path)));
        visit.Host.Advance(700);
    }
}
