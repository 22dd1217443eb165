using Stage;
using Storefront;
using Tests.Support;
using Tovaro.Navigation;
using static Tovaro.Tests.Visit;

namespace Tovaro.Tests;

public sealed class ShoppingTests(BackendProcess backend) : IClassFixture<BackendProcess>
{
    private const string Cheap = "The Winter Regent";
    private const string Dear = "Landlord with Whiskers";

    [Fact]
    public void A_cart_that_costs_too_much_is_topped_up_for_and_checked_out()
    {
        using var visit = SignedIn(backend);
        foreach (var title in (string[])[Cheap, Dear])
        {
            visit.Search(title);
            visit.Click(Entry(title, "BtnCart"));
        }

        visit.Click("BtnGotoCart");
        visit.Click(Entry(Cheap, "IsSelectedToggle"));
        visit.Click(Entry(Dear, "IsSelectedToggle"));
        Assert.Equal(("2 selected", "150"), (Text("TextSelectedCount"), Text("TextTotalPrice")));

        visit.Click("ButtonDeposit");
        Assert.DoesNotContain("1000.00", Texts("TextCreditAmount"));
        visit.Click(Labelled("50.00"));
        visit.Click("PaymentMethodBtn");
        Assert.True(backend.ConfirmPayment(Assert.Single(visit.Host.OpenedLinks)));
        visit.Host.Until(() => Shows("MessageBase"));
        Assert.Equal("Top-up complete!", Text("TextMessage"));

        visit.Click("ButtonConfirmMessage");
        visit.Click("ButtonClose");
        visit.Click("ButtonPurchase");
        Assert.Equal(("Purchase Success", 0f), (visit.ReadPopup(), UserModule.UserInfo.Balance));
        visit.Click("ButtonShowBought");
        Assert.Equal([Dear, Cheap], Texts("TextMain").Order());
    }

    [Fact]
    public void A_top_up_that_is_never_paid_gives_up()
    {
        using var visit = SignedIn(backend);
        visit.Click("ButtonBalance");
        visit.Click("AddCreditBtn");
        visit.Click("PaymentMethodBtn");
        visit.Host.Until(() => Shows("MessageBase"), limitMilliseconds: 301_000);
        Assert.StartsWith("The top-up is not complete.", Text("TextMessage"));
    }

    [Fact]
    public void A_title_is_bought_once_however_often_the_button_is_pressed_and_then_reviewed()
    {
        using var visit = SignedIn(backend);
        visit.OpenTitle(Cheap);
        visit.Click("HUDBuyBtn");
        visit.Host.Click("BuyBtn");
        visit.Click("BuyBtn");
        Assert.Equal(("Purchase Success", 70f), (visit.ReadPopup(), UserModule.UserInfo.Balance));

        visit.Click("CommentBought");
        visit.Click("ButtonSendComment");
        Assert.Equal("Please give a thumb up or thumb down.", visit.ReadPopup());
        visit.Click("ToggleGood");
        visit.Type("LeaveCommentInput", "Lovely snow.");
        visit.Click("ButtonSendComment");
        Assert.Equal("Leave comment success", visit.ReadPopup());

        visit.Click("ButtonBack");
        visit.Click(Entry(Cheap, "Img"));
        Assert.Contains("Lovely snow.", Texts("TextComment"));
        Assert.True(Shows("Commented"));
    }

    [Fact]
    public void The_collection_installs_cleans_up_reports_a_broken_package_and_uninstalls()
    {
        using var visit = SignedIn(backend);
        backend.Call("mutation { addCartStoreAndCheckout(store_id: 201) { id } }", token: Render.Apis.StoredSignIn.Token);
        visit.OpenTitle(Dear);
        visit.Click("BtnDownloadTrial");
        visit.Click("ButtonBack");
        visit.Click("TabCart");
        visit.Click("ButtonShowBought");
        visit.Click("BtnSave");
        visit.Click("ButtonCleanUp");
        Assert.Equal(["201.ab"], Packages());

        File.WriteAllText(CommonUtilities.PackagePath(201, isTrial: false), "no archive");
        visit.Click("BtnPlay");
        Assert.StartsWith("This game could not be opened.", visit.ReadPopup());
        Assert.Equal(TovaroScene.Name, Scenes.Current);

        visit.Click("IsSelectedToggle");
        visit.Click("ButtonUninstall");
        Assert.Empty(Packages());
        Assert.True(Shows("BtnSave"));
    }

    [Fact]
    public void The_wish_list_is_kept_though_its_buttons_stay_hidden()
    {
        using var visit = SignedIn(backend);
        var page = PanelManager.Singleton!.StorePanel;
        visit.OpenTitle(Cheap);
        visit.Host.Await(page.AddWishList());
        visit.ReadPopup();
        visit.Click("ButtonBack");
        visit.Click(Entry(Cheap, "Img"));
        Assert.Equal(201, page.CurWishlistData?.StoreId);
        Assert.False(Shows("AddWishListBtn") || Shows("DelWishListBtn"));

        visit.Host.Await(page.DelWishList());
        Assert.Null(page.CurWishlistData);
    }
}
