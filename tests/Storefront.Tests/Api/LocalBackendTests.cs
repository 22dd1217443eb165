/*
 * Takes players through sign-up, purchase, download, payment and sign-in renewal against a back
 * end process that all tests of the class share. Each test has its own host and a random address,
 * so it works on its own account while the back end keeps what earlier tests did. The steps within
 * a test depend on each other: configuration supplies addresses, signing in stores the tokens that
 * later calls use, and replies supply the ids for the next call. Data, List and FailureOf unwrap
 * the replies, and AssertCleanLog closes most journeys.
 */
using Newtonsoft.Json.Linq;
using Render.Apis;
using Stage;
using Stage.Input;
using Stage.Packages;
using Stage.Storage;
using Storefront.Api;
using Storefront.Records;
using Tests.Support;
using Engine = Render.Apis.Request;

namespace Storefront.Tests.Api;

/// <summary>Every operation of the three clients, over HTTP, against a back end that validates each document.</summary>
public sealed class LocalBackendTests : IClassFixture<BackendProcess>, IDisposable
{
    private const string Password = "open sesame";

    private readonly HeadlessHost host = new();
    /// <summary>
    /// New for each test, because the back end outlives the test and would already know a fixed
    /// address.
    /// </summary>
    private readonly string email = $"{Guid.NewGuid():N}@example.com";
    /// <summary>
    /// Receives the message each time the storefront asks for the sign-in panel.
    /// </summary>
    private readonly List<string?> signInsShown = [];
    private readonly BackendProcess backend;

    public LocalBackendTests(BackendProcess backend)
    {
        this.backend = backend;
        StorefrontServices.Start(new StorefrontSettings { Endpoint = backend.GraphQLUrl });
        StorefrontServices.EnterScene(new StorefrontHooks(signInsShown.Add, () => []));
        // The player's client has its own settings and must be pointed at the back end separately
        // from the storefront services.
        Engine.Configure(new Render.PlayerSettings { Endpoint = backend.GraphQLUrl });
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_ORU_player_signs_up_buys_downloads_and_donates()
    {
        // Comes first, as the classification and cover addresses below are built from what it
        // fills in.
        CommonUtilities.Env.FillFromConfig2(host.Await(StoreRequest.GetConfig2()));
        host.Await(UserRequest.FirebaseSignUp(email, Password, "en-US"));
        host.Await(UserRequest.SetUserCountry("TW"));
        host.Await(UserRequest.FirebaseSendEmailVerification("en-US"));
        host.Await(UserRequest.FirebaseLogin(email, Password, "en-US"));
        var firstToken = StoredSignIn.Token;
        host.Await(Storefront.Api.Request.FirebaseRefreshToken());
        Assert.NotEqual(firstToken, StoredSignIn.Token);
        UserModule.Instance.SetUserInfo(host.Await(UserRequest.QueryMe("player")));
        UserModule.Instance.SetUserCountryPriceRate(
            host.Await(StoreRequest.FindClassify($"{CommonUtilities.Env.OruCreator.ClassifyDomain}/price/price-rate")));
        // A new account opens with 100, and the country is the one set above.
        Assert.Equal((100, "TW"), (UserModule.UserInfo.Balance, UserModule.UserInfo.Country));
        Assert.NotEmpty(host.Await(UserRequest.GetCountryList()));
        Assert.NotEmpty(host.Await(Storefront.Api.Request.GetCountryList()));

        Assert.True(List(StoreRequest.FindStore("")).Count > 10);
        Assert.Equal(2, List(StoreRequest.FindStore([101, 102])).Count);
        var texts = Assert.Single(List(StoreRequest.FindStoreByStoreId(101)))["store_info"]!.ToObject<List<StoreInfo>>()!;
        Assert.NotEmpty(List(StoreRequest.FindStore(texts[0].Name)));
        var cover = $"{CommonUtilities.Env.OruCreator.CdnBaseUrl}/{texts[0].Data.Cover}";
        Assert.NotNull(host.Await(CommonUtilities.LoadSpriteFromRemoteAsync(cover)));

        host.Await(StoreRequest.AddCartStoreAndCheckout(201));
        host.Await(StoreRequest.AddStoreOrder(101, 1, 10));
        // Games 201 and 101 have both been ordered by now, yet this query lists just 101.
        Assert.Equal(101, (int)Assert.Single(List(StoreRequest.FindStoreOrder(UserModule.UserInfo.Uuid, 1)))["store_id"]!);
        Assert.True((bool)Data(StoreRequest.IsEverBoughtAnyOneOfStore("tovaro")));
        Assert.Equal(2, Data(StoreRequest.FindStoreAssetBundleUrl([101, 102])).Count());
        var url = Data(StoreRequest.FindStoreAssetBundleUrl(101, "android")).TextAt("[0].official_app.url")!;
        Assert.True(host.Await(CommonUtilities.RunStartDownloadAsset(texts, url, isTrial: false)));
        // Opening the package and finding a known entry shows that the download is usable and not
        // merely present.
        using var package = Package.Open(CommonUtilities.PackagePath(101, isTrial: false))!;
        Assert.True(package.Has("Assets/AssetBundleResources/game.json"));

        // The provider query is tried with a method the back end itself has just offered, then
        // without any.
        var method = Data(PaymentRequest.FindPaymentMethod("wap")).TextAt("[0].method")!;
        Assert.NotEmpty(List(PaymentRequest.FindPaymentProvider(0, method)));
        Assert.NotEmpty(List(PaymentRequest.FindPaymentProvider(0)));
        Assert.Equal(50, Data(PaymentRequest.PreRechargeAccount("TWD", 50)).WholeNumberAt("[0].amount"));
        host.Await(UserRequest.FirebaseSendPasswordResetEmail(email, "en-US"));
        AssertCleanLog();
    }

    [Fact]
    public void A_Tovaro_player_keeps_an_account()
    {
        CommonUtilities.Env.FillFromConfig(host.Await(MobileRequest.GetConfig()));
        Assert.NotEmpty(CommonUtilities.Env.Pay.BaseUrl);
        Assert.NotEmpty(List(MobileRequest.GetConfig2()));
        // Signs in with a second address first, so the sign-up that follows must replace a player
        // who is already signed in.
        host.Await(MobileRequest.FirebaseSignin($"other-{email}", Password, "zh-TW", 201));
        var uuid = host.Await(MobileRequest.FirebaseSignUp(email, Password, "zh-TW")).TextAt("uuid")!;
        host.Await(MobileRequest.FirebaseLogin(email, Password, "zh-TW"));
        host.Await(MobileRequest.FirebaseRefreshToken());
        host.Await(MobileRequest.FirebaseSendEmailVerification("zh-TW"));
        host.Await(MobileRequest.SetUserCountry("JP"));
        host.Await(MobileRequest.SetUserRegister("app", "zh-TW"));
        host.Await(MobileRequest.SetUser(uuid, "小明", ""));
        Assert.Equal("小明", host.Await(MobileRequest.QueryMe("player")).TextAt("profile.nickname.value"));
        Assert.NotEmpty(host.Await(MobileRequest.GetCountryList()));
        // No such file is served there, and the call must give null instead of throwing.
        Assert.Null(host.Await(MobileRequest.GetGameJson($"{CommonUtilities.Env.Platform.CdnBaseUrl}//game.json")));

        Assert.NotEmpty(host.Await(MobileRequest.GetStoreConfig(201, "render"))!);
        // SetStorePlayTime gets no id, so the client has to remember the record that
        // AddStorePlayTime opened. Arguments run from left to right, which makes the opening call
        // the first.
        Assert.Equal(host.Await(MobileRequest.AddStorePlayTime(201, "official")).TextAt("uuid"),
            host.Await(MobileRequest.SetStorePlayTime(1)).TextAt("uuid"));
        var method = Data(MobileRequest.FindPaymentMethod("wap")).TextAt("[0].method")!;
        Assert.NotEmpty(List(MobileRequest.FindPaymentProvider(0, method)));
        Assert.NotEmpty(List(MobileRequest.FindPaymentProvider(0)));
        host.Await(MobileRequest.FirebaseSendPasswordResetEmail(email, "zh-TW"));
        AssertCleanLog();
        // The refresh token must not lie in plain text in any file the run has written.
        Assert.All(Directory.EnumerateFiles(host.DataFolder, "*", SearchOption.AllDirectories), file =>
            Assert.DoesNotContain(StoredSignIn.RefreshToken, File.ReadAllText(file)));
    }

    [Fact]
    public void A_Tovaro_player_browses_buys_and_comments()
    {
        CommonUtilities.Env.FillFromConfig(host.Await(MobileRequest.GetConfig()));
        var uuid = host.Await(MobileRequest.FirebaseSignUp(email, Password, "en-US")).TextAt("uuid")!;
        Assert.NotEmpty(
            List(MobileRequest.FindClassify($"{CommonUtilities.Env.Platform.ClassifyDomain}/configuration/pages/index")));
        Assert.NotEmpty(List(MobileRequest.FindStore()));
        Assert.NotEmpty(List(MobileRequest.FindStoreByKeywords([""])));
        Assert.NotEmpty(List(MobileRequest.FindStoreCondition([])));
        var discount = Assert.Single(List(MobileRequest.FindStore([202])))["store_activity"]!.ToObject<StoreActivity>()!;
        Assert.Equal(25, discount.PercentageDiscount);
        Assert.True(discount.StartedAt < discount.EndedAt);
        var article = List(MobileRequest.FindArticleByKeyWords([""]))[0].TextAt("uuid")!;
        Assert.Single(List(MobileRequest.FindArticle([article])));

        // The id returned by the add call is what the delete call needs. The cart entry for 202
        // goes the same way, so one entry is left when 201 is added.
        host.Await(MobileRequest.DelWishList(Data(MobileRequest.AddWishList(201)).TextAt("uuid")!));
        host.Await(MobileRequest.DelCartStore(Data(MobileRequest.AddCartStore(202)).TextAt("uuid")!));
        var entry = Data(MobileRequest.AddCartStore(201)).TextAt("uuid")!;
        Assert.Single(List(MobileRequest.FindCartStore(uuid)));
        host.Await(MobileRequest.AddCartCheckOut([entry]));
        // After checkout the entry is found under 1, and the purchase appears among the orders.
        Assert.Single(List(MobileRequest.FindCartStore(uuid, 1)));
        Assert.Single(List(MobileRequest.FindStoreOrder(uuid, 1)));
        Assert.Single(Data(MobileRequest.FindStoreAssetBundleUrl(201, "android")));
        host.Await(MobileRequest.AddStoreOrder(101, 1, 10));

        // Changes the comment to the random address, so the search below cannot match a comment
        // from another test on the shared back end.
        host.Await(MobileRequest.SetStoreComment(Data(MobileRequest.AddStoreComment(201, 1, "Good")).TextAt("uuid")!, 1, email));
        Assert.Contains(List(MobileRequest.FindStoreComment(201)), comment => comment.TextAt("comment") == email);
        AssertCleanLog();
    }

    [Fact]
    public void The_player_signs_in_by_itself_and_records_play_time()
    {
        // Without a sign-in this gives an empty object and does not throw; the same call below
        // returns a record.
        Assert.Empty(host.Await(Engine.AddStorePlayTime(201, "trial")));
        // Nobody has signed up with this address, so the call has to create the account as well.
        // The login after it proves that it did.
        host.Await(Engine.FirebaseSignin(email, Password, "en-US", 201));
        host.Await(Engine.FirebaseLogin(email, Password, "en-US"));
        Assert.Equal(email, JObject.Parse(StoredSignIn.User).TextAt("email"));

        host.Await(Engine.FirebaseSendEmailVerification("en-US"));
        Assert.NotEmpty(host.Await(Engine.GetStoreConfig(201, "render")));
        Assert.NotEmpty(host.Await(Engine.AddStorePlayTime(201, "trial")));
        Assert.NotEmpty(host.Await(Engine.SetStorePlayTime(1)));
        host.Await(Engine.FirebaseSendPasswordResetEmail(email, "en-US"));
        AssertCleanLog();

        // Comes after the log check, so whatever the failed login writes cannot upset that check.
        Assert.Equal("INVALID_PASSWORD", FailureOf(Engine.FirebaseLogin(email, "wrong!", null)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_old_token_is_renewed_and_a_revoked_one_leads_to_the_sign_in_panel(bool isORU)
    {
        // Both clients use the same stored sign-in, so a player signed up through one can be
        // queried through the other.
        Func<string, Task<JObject>> queryMe = isORU ? UserRequest.QueryMe : MobileRequest.QueryMe;
        var user = host.Await(UserRequest.FirebaseSignUp(email, Password, "en-US"));

        // Without its timestamp the token counts as old, so the next call renews it first: same
        // player, new token.
        Preferences.Delete("tokenTimestamp");
        Assert.Equal(user.TextAt("uuid"), host.Await(queryMe("player")).TextAt("uuid"));
        Assert.NotEqual(user.TextAt("token"), StoredSignIn.Token);
        AssertCleanLog();

        StoredSignIn.SaveTokens(StoredSignIn.Token, "revoked");
        Preferences.Delete("tokenTimestamp");
        // FailureOf runs before signInsShown is read. The renewal with the revoked token fails,
        // and the panel is asked for once, with the very message the caller gets.
        Assert.Equal(FailureOf(queryMe("player")), Assert.Single(signInsShown));
    }

    [Fact]
    public void Calls_and_downloads_fail_while_the_back_end_is_away_and_work_again_once_it_is_back()
    {
        StoreInfo[] listing = [new() { StoreId = 201 }];
        host.Await(MobileRequest.FirebaseSignUp(email, Password, "en-US"));
        var url = Data(MobileRequest.FindStoreAssetBundleUrl(201, "android")).TextAt("[0].official_app.url")!;
        bool Download() => host.Await(CommonUtilities.RunStartDownloadAsset(listing, url, isTrial: false));
        // Knowing the address is not enough: the download is refused until the game is bought, and
        // nothing counts as installed.
        Assert.False(Download());
        Assert.False(CommonUtilities.CheckInstalled(201));
        host.Await(StoreRequest.AddCartStoreAndCheckout(201));
        Assert.True(Download());

        backend.Stop();
        try
        {
            Assert.All(
                [UserRequest.QueryMe("player"), MobileRequest.QueryMe("player"), Engine.FirebaseLogin(email, Password, null)],
                call => Assert.NotEmpty(FailureOf(call)));
            Assert.False(Download());
            // A failed second download must leave the installed package in place.
            Assert.True(CommonUtilities.CheckInstalled(201));
        }
        finally
        {
            // Has to run even after a failed assertion, since the other tests of the class use the
            // same process.
            backend.Restart();
        }

        // The purchase took the opening 100 down to 70, and the stored sign-in still works after
        // the restart. The outage must not have been taken for a lost sign-in, so no panel was
        // shown.
        Assert.Equal(70, host.Await(MobileRequest.QueryMe("player")).WholeNumberAt("account[0].balance"));
        Assert.Empty(signInsShown);
    }

    [Fact]
    public void A_top_up_is_confirmed_in_the_web_view()
    {
        CommonUtilities.Env.FillFromConfig(host.Await(MobileRequest.GetConfig()));
        host.Await(MobileRequest.FirebaseSignUp(email, Password, "en-US"));
        var payload = (JObject)Data(MobileRequest.PreRechargeAccount("TWD", 50))[0]!;
        payload["method"] = "credit-card";
        // The payment page gets the token and the prepared payment in its address, as Base64 of
        // this object.
        var envelope = JObject.FromObject(new
        {
            credential = new { token = StoredSignIn.Token },
            action = "rechargeAccount",
            payload
        });
        Screen.Orientation = Orientation.Portrait;

        var data = CommonUtilities.Base64Encode(envelope.ToString());
        CommonUtilities.WebviewObj.Load($"{CommonUtilities.Env.Pay.BaseUrl}?data={data}");
        CommonUtilities.WebviewObj.Show();

        // The browser keeps its own time. The confirm button has the focus once the page is up, and counts only once.
        host.WaitsForBackground = false;
        // Each pass gives the view time, presses Enter and asks the back end for the balance,
        // until the top-up of 50 has raised 100 to 150.
        host.Until(() =>
        {
            host.Advance(400);
            host.Press(Key.Enter);
            return host.Await(MobileRequest.QueryMe("player")).WholeNumberAt("account[0].balance") == 150;
        }, limitMilliseconds: 4000);
        Assert.Empty(host.OpenedLinks);
        // The address carries the sign-in token, so it must not appear in the log.
        Assert.DoesNotContain(host.LogLines, line => line.Contains("data="));
    }

    /// <summary>
    /// The reply's data holds one property, named after the operation. Single takes it without
    /// knowing the name and throws if there are none or several.
    /// </summary>
    private JToken Data(Task<JObject> call) => ((JObject)host.Await(call)["data"]!).Properties().Single().Value;

    private JArray List(Task<JObject> call) => (JArray)Data(call)["list"]!;

    /// <summary>
    /// The call must fail with a BackendException; its message is what the tests compare.
    /// </summary>
    private string FailureOf(Task<JObject> call) => Assert.Throws<BackendException>(() => host.Await(call)).Message;

    private void AssertCleanLog()
    {
        Assert.Empty(host.Errors);
        // Checks the current token and the password only, so a test that renews its token looks
        // for the newest one.
        Assert.DoesNotContain(host.LogLines, line => line.Contains(Password) || line.Contains(StoredSignIn.Token));
    }
}
