using System.IO.Compression;
using System.Net;
using System.Text;
using Newtonsoft.Json.Linq;
using Tests.Support;

namespace LocalBackend.Tests;

public sealed class ShopTests(BackendProcess backend) : IClassFixture<BackendProcess>
{
    private static readonly HttpClient Http = new();

    private readonly Customer user = new(backend);

    [Fact]
    public void A_check_out_that_would_overdraw_buys_nothing()
    {
        var (forThirty, forEighty) = (user.AddToCart(201), user.AddToCart(206));

        Assert.Equal("NOT_ENOUGH_CREDITS",
            user.Try($$"""mutation { addCartCheckout(cart_store_uuid: ["{{forThirty}}", "{{forEighty}}"]) { price } }"""));
        Assert.Equal(100, user.Balance);
        Assert.Empty(user.Ask("{ findStoreOrder { list { uuid } } }")["list"]!);
        Assert.Equal(2, user.Ask("{ findCartStore(state: 0) { list { uuid } } }")["list"]!.Count());
    }

    [Fact]
    public void Purchases_that_race_are_charged_once_at_the_discounted_price_of_the_country()
    {
        user.Ask("""mutation { setUserCountry(country: "tw") { country } }""");

        var refusals = Enumerable.Range(0, 8).AsParallel().Select(_ => user.TryToBuy(202)).ToList();

        Assert.Single(refusals, refusal => refusal is null);
        Assert.Equal(100 - 12, user.Balance); // 20 coins, at a rate of 0.8, less a quarter
    }

    [Theory]
    [InlineData(101, 1, 10, null)]
    [InlineData(101, 1, 9, "DONATION_TOO_SMALL")]
    [InlineData(101, 1, 101, "NOT_ENOUGH_CREDITS")]
    [InlineData(101, 2, 10, "NOT_OWNED")]
    [InlineData(201, 1, 10, "NO_DONATIONS")]
    public void A_donation_is_checked_before_it_is_charged(int storeId, int type, int price, string? refusal)
    {
        Assert.Equal(refusal,
            user.Try($"mutation {{ addStoreOrder(store_order: {{ store_id: {storeId}, " +
                $"type: {type}, price: {price} }}) {{ uuid }} }}"));
        Assert.Equal(refusal is null ? 100 - price : 100, user.Balance);
    }

    [Theory]
    [InlineData(1000, null)]
    [InlineData(1001, "COMMENT_TOO_LONG")]
    public void A_comment_has_a_length_limit_when_it_is_left_and_when_it_is_changed(int length, string? refusal)
    {
        user.TryToBuy(201);
        var comment = user.Ask("""mutation { addStoreComment(store_id: 201, vote: 1, comment: "Good") { uuid } }""")["uuid"];
        var text = new string('x', length);

        Assert.Equal(refusal, user.Try($$"""mutation { addStoreComment(store_id: 201, vote: 1, comment: "{{text}}") { uuid } }"""));
        Assert.Equal(refusal,
            user.Try($$"""mutation { setStoreComment(uuid: "{{comment}}", vote: 1, comment: "{{text}}") { uuid } }"""));
    }

    [Fact]
    public void A_user_reaches_only_their_own_records()
    {
        user.TryToBuy(201);
        var comment = user.Ask("""mutation { addStoreComment(store_id: 201, vote: 1, comment: "Good") { uuid } }""")["uuid"];
        var wish = user.Ask("mutation { addWishlist(store_id: 203) { uuid } }")["uuid"];
        var entry = user.AddToCart(203);
        var owner = user.Ask("{ me { uuid } }")["uuid"];
        var stranger = new Customer(backend);

        Assert.All(
            [
                $$"""{ findStoreOrder(user_uuid: "{{owner}}") { totalCount } }""",
                $$"""{ findCartStore(user_uuid: "{{owner}}") { totalCount } }""",
                $$"""mutation { delCartStore(uuid: "{{entry}}") }""",
                $$"""mutation { addCartCheckout(cart_store_uuid: ["{{entry}}"]) { price } }""",
                $$"""mutation { delWishlist(uuid: "{{wish}}") }""",
                $$"""mutation { setStoreComment(uuid: "{{comment}}", vote: -1, comment: "Bad") { uuid } }""",
            ],
            document =>
            {
                Assert.NotNull(stranger.Try(document));
                Assert.Equal("401", (string?)backend.Call(document)["code"]);
            });
        Assert.Null(user.Try($$"""mutation { delWishlist(uuid: "{{wish}}") }"""));
    }

    [Fact]
    public async Task An_official_package_goes_to_its_owner_only_and_each_listing_is_a_game_of_its_own()
    {
        var addresses = user.Ask("""{ findStoreAssetBundleUrl(id: [201, 202], os: "android") }""");
        var official = (string)addresses[0]!["official_app"]!["url"]!;
        Assert.Equal(HttpStatusCode.Forbidden, (await Http.GetAsync(official)).StatusCode);

        user.TryToBuy(201);
        Assert.Equal(HttpStatusCode.Forbidden, (await Http.GetAsync(official.Split('?')[0])).StatusCode);
        var bought = await GameRecordAt(official);
        var trial = await GameRecordAt((string)addresses[1]!["trial_app"]!["url"]!);

        Assert.Equal(201, (int)bought["store"]!["id"]!);
        Assert.Equal("trial", (string?)trial["store"]!["game_pack_type"]);
        Assert.NotEqual((string?)bought["app"]!["uuid"], (string?)trial["app"]!["uuid"]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task The_payment_page_credits_an_opened_top_up_once(bool isEscaped)
    {
        var envelope = JObject.FromObject(new
        {
            credential = new { token = user.Token },
            action = "rechargeAccount",
            payload =
                new { method = "credit-card", currency_id = "TWD", amount = 50.0, return_url = "https://store.example/?>>>>>>" },
        });
        var data = Convert.ToBase64String(Encoding.UTF8.GetBytes(envelope.ToString()));
        Assert.Contains('+', data);
        var address = $"{backend.BaseUrl}/pay?data={(isEscaped ? Uri.EscapeDataString(data) : data)}";
        Assert.False(backend.ConfirmPayment(address));

        user.Ask("""mutation { preRechargeAccount(currency_id: "TWD", amount: 50) }""");
        var page = await Http.GetStringAsync(address);
        Assert.Contains("No money moves", page);
        Assert.Equal(100, user.Balance);

        Assert.True(backend.ConfirmPayment(address));
        Assert.False(backend.ConfirmPayment(address));
        Assert.Equal(150, user.Balance);
    }

    [Theory]
    [InlineData("credit-card", "Credit Card")]
    [InlineData("<b>>>>>>>", null)]
    [InlineData("", null)]
    [InlineData("credit-card credit-card credit-card", null)]
    public async Task A_top_up_is_paid_only_by_a_way_that_the_back_end_offers(string method, string? shown)
    {
        user.Ask("""mutation { preRechargeAccount(currency_id: "TWD", amount: 50) }""");
        var address = TopUpAddress(method, amount: 50);

        using var page = await Http.GetAsync(address);
        var text = await page.Content.ReadAsStringAsync();
        Assert.Equal(shown is null ? HttpStatusCode.BadRequest : HttpStatusCode.OK, page.StatusCode);
        Assert.Contains(shown ?? "This link is broken", text);
        Assert.Equal(shown is not null, backend.ConfirmPayment(address));
        Assert.Equal(shown is null ? 100 : 150, user.Balance);
    }

    [Fact]
    public void A_top_up_that_would_take_the_balance_past_what_an_account_holds_is_refused()
    {
        const int Most = int.MaxValue;
        user.OnDatabase($"UPDATE accounts SET balance = {Most - 40} WHERE email = $email");

        Assert.Equal("BALANCE_LIMIT", user.Try("""mutation { preRechargeAccount(currency_id: "TWD", amount: 50) }"""));
        user.Ask("""mutation { preRechargeAccount(currency_id: "TWD", amount: 30) }""");
        user.OnDatabase($"UPDATE accounts SET balance = {Most - 20} WHERE email = $email");
        Assert.False(backend.ConfirmPayment(TopUpAddress("credit-card", amount: 30)));

        Assert.Equal(Most - 20, user.Balance);
        user.OnDatabase($"UPDATE accounts SET balance = {Most - 30} WHERE email = $email");
        Assert.True(backend.ConfirmPayment(TopUpAddress("credit-card", amount: 30)));
        Assert.Equal(Most, user.Balance);
        Assert.Null(user.TrySignIn(Customer.Password));
    }

    private string TopUpAddress(string method, int amount) => $"{backend.BaseUrl}/pay?data=" + Uri.EscapeDataString(
        Convert.ToBase64String(Encoding.UTF8.GetBytes(JObject.FromObject(new
        {
            credential = new { token = user.Token },
            action = "rechargeAccount",
            payload = new { method, currency_id = "TWD", amount },
        }).ToString())));

    private static async Task<JObject> GameRecordAt(string address)
    {
        using var package = new ZipArchive(new MemoryStream(await Http.GetByteArrayAsync(address)));
        using var record = new StreamReader(package.GetEntry("Assets/AssetBundleResources/game.json")!.Open());
        return JObject.Parse(await record.ReadToEndAsync());
    }
}
