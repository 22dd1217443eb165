/*
 * Takes one new user through the store in a single test, from signing up to reading the news. Each
 * helper starts on the screen that the one before it left and uses what that one produced: the
 * filled cart is paid for, the bought title is reviewed and installed, and the trial fetched while
 * browsing is cleaned up near the end. The helpers therefore depend on their order and cannot run
 * alone. Faults gather in the host meanwhile and are checked last.
 */
using System.Numerics;
using Render;
using Render.Scenes;
using Stage;
using Stage.Input;
using Stage.Layout;
using Storefront;
using Tests.Support;
using static Tovaro.Tests.Visit;

namespace Tovaro.Tests;

public sealed class JourneyTests(BackendProcess backend) : IClassFixture<BackendProcess>
{
    private const string Dear = "Landlord with Whiskers";

    [Fact]
    public void A_new_user_finds_buys_reviews_plays_and_removes_a_game()
    {
        using var visit = new Visit(backend);
        visit.Click("ButtonApplyLanguage");
        visit.SignUp();
        visit.Click("ButtonLogin");

        Browse(visit);
        FillTheCart(visit);
        TopUpAndCheckOut(visit);
        Review(visit);
        InstallAndPlay(visit);

        // The game ends on the other storefront, from which no way leads back: the app has to be started on this one again.
        visit.Open();
        UninstallAndCleanUp(visit);
        ChangeTheNicknameAndReadTheNews(visit);
        Assert.Empty(visit.Host.Faults);
    }

    private static void Browse(Visit visit)
    {
        // The centre is measured once, before anything moves. The drag runs 400 units to the left
        // across it, and the second that follows gives the carousel time to come to rest before it
        // is clicked.
        var carousel = HeadlessHost.CentreOf(HeadlessHost.Shown("ScrollSnap"));
        visit.Host.Drag(carousel + new Vector2(200, 0), carousel - new Vector2(200, 0));
        visit.Host.Advance(1000);
        visit.Click("ScrollSnap");
        Assert.Equal("Neon Rain", Text("TextName"));
        // This download is the Trial_202.ab that InstallAndPlay expects beside the installed game
        // and that the clean-up later removes.
        visit.Click("BtnDownloadTrial");
        visit.Click("ButtonBack");

        visit.Click(Labelled("Mystery"));
        Assert.Contains("Ashgrove Inheritance", Texts("TextMain"));
        Assert.DoesNotContain(Cheap, Texts("TextMain"));

        // The back end lists the banner's titles in the opposite order.
        visit.Click("ButtonPrevPage");
        visit.Click("Banner/Viewport");
        Assert.Equal("Sleeper to Nowhere", Text("TextName"));
        visit.Click("ButtonBack");

        visit.Search("Ashgrove");
        visit.Click(Entry("Ashgrove Inheritance", "LabelBtn"));
        // Sorted, so that the order in which the titles are listed does not matter.
        Assert.Equal(["Ashgrove Inheritance", "The Still Harvest"], Texts("TextMain").Order());
    }

    private static void FillTheCart(Visit visit)
    {
        visit.OpenTitle(Cheap);
        visit.Click("CartDeactivatedBtn");
        Assert.Equal("Add into Cart", visit.ReadPopup());
        visit.Click("ButtonBack");
        Assert.True(Shows("BtnGotoCart"));

        visit.Search(Dear);
        visit.Click("BtnCart");
        Assert.False(Shows("BtnPlay"));
        visit.Click("BtnGotoCart");
        visit.Click(Entry(Cheap, "IsSelectedToggle"));
        visit.Click(Entry(Dear, "IsSelectedToggle"));
        // Both entries have to be ticked for this sum: 30 for the cheap title and 120 for the dear
        // one.
        Assert.Equal(("2 selected", "150"), (Text("TextSelectedCount"), Text("TextTotalPrice")));
    }

    /// <summary>
    /// Works only after the checkout, since the title is reached through the bought list. Going
    /// back at the end leaves that list open for InstallAndPlay, which does no navigation of its
    /// own.
    /// </summary>
    private static void Review(Visit visit)
    {
        visit.Click("ButtonShowBought");
        visit.Click(Entry(Cheap, "Img"));
        visit.Click("CommentBought");
        visit.Click("ToggleGood");
        visit.Type("LeaveCommentInput", "Lovely snow.");
        visit.Click("ButtonSendComment");
        Assert.Equal("Leave comment success", visit.ReadPopup());
        visit.Click("ButtonBack");
    }

    private static void InstallAndPlay(Visit visit)
    {
        visit.Click(Entry(Cheap, "IsSelectedToggle"));
        visit.Click("ButtonInstallSelected");
        Assert.Equal(["201.ab", "Trial_202.ab"], Packages());

        visit.Click(Entry(Cheap, "BtnPlay"));
        Assert.Equal(Orientation.Landscape, Screen.Orientation);
        ChooseInGame(visit, "speak-1");
        ChooseInGame(visit, "start");
        visit.Host.Press(Key.Escape);
        ChooseInGame(visit, "quit");
        ChooseInGame(visit, "go");

        visit.Host.Until(() => Shows("ORUPanelHome"));
        Assert.Equal(Orientation.Portrait, Screen.Orientation);
    }

    /// <summary>
    /// Presses an element of the running game by its id. Time is advanced before the search, so
    /// that the element can appear, and after the click, so that the game can react before the next
    /// choice.
    /// </summary>
    private static void ChooseInGame(Visit visit, string id)
    {
        visit.Host.Advance(2000);
        // Plugins are searched from the last to the first and the main scene after them, so an id
        // found in a later plugin wins. The type argument selects LINQ's Reverse, which leaves the
        // list itself untouched.
        var runners = RenderScene.App!.Plugins.Reverse<KyScene>().Append(RenderScene.App.SceneCanvas!);
        // The search is lazy and stops at the first hit; if no runner has the id, First throws and
        // the test ends here.
        var element = runners.Select(runner => runner.Elements.GetElementIncludeGroup(id)).First(found => found is not null);
        visit.Host.Click(element!.GetGameObject());
        visit.Host.Advance(2000);
    }

    private static void UninstallAndCleanUp(Visit visit)
    {
        visit.Click("TabCart");
        visit.Click("ButtonShowBought");
        visit.Click("ButtonCleanUp");
        // The clean-up takes the trial and leaves the bought game, which only the explicit
        // uninstall below removes.
        Assert.Equal(["201.ab"], Packages());

        visit.Click(Entry(Cheap, "IsSelectedToggle"));
        visit.Click("ButtonUninstall");
        Assert.Empty(Packages());
        Assert.False(Shows("BtnPlay") || Shows("OtherInstalledSection"));
    }

    private static void ChangeTheNicknameAndReadTheNews(Visit visit)
    {
        visit.Click("TabProfile");
        visit.Type("InputNickname", "Mika");
        visit.Click("ButtonSave");
        visit.ReadPopup();
        visit.OpenTitle(Cheap);
        // Names and comments are paired by position, which shows that the review written under the
        // old nickname now carries the new one.
        Assert.Contains(("Mika", "Lovely snow."), Texts("TextNickname").Zip(Texts("TextComment")));
        visit.Click("ButtonBack");

        visit.Click("TabNews");
        visit.Type("InputKeyword", "seasonal");
        visit.Click("ButtonSearch");
        visit.Click(Labelled("The seasonal sale has begun"));
        Assert.Contains("/article/", visit.Host.OpenedLinks[^1]);
    }

    /// <summary>
    /// Expects the cart open with both titles still selected, as FillTheCart leaves it.
    /// </summary>
    private void TopUpAndCheckOut(Visit visit)
    {
        visit.Click("ButtonDeposit");
        Assert.DoesNotContain("1000.00", Texts("TextCreditAmount"));
        visit.Click(Labelled("50.00"));
        visit.Click("PaymentMethodBtn");
        // The payment link must be the only link opened so far. Confirming it at the back end
        // plays the part of the payer, and the app then has to notice the payment by itself.
        Assert.True(backend.ConfirmPayment(Assert.Single(visit.Host.OpenedLinks)));
        visit.Host.Until(() => Shows("MessageBase"));
        Assert.Equal("Top-up complete!", Text("TextMessage"));
        visit.Click("ButtonConfirmMessage");
        visit.Click("ButtonClose");

        visit.Click("ButtonPurchase");
        // The tuple is evaluated from left to right, so the balance is read after the popup has
        // reported success. It ends at 100 + 50 - 150 = 0.
        Assert.Equal(("Purchase Success", 0f), (visit.ReadPopup(), UserModule.UserInfo.Balance));
        Assert.True(Shows("EmptyCart"));
    }
}
