/*
 * Fetches the back end's pages over plain HTTP and checks their status, text and language. The
 * tests share one back end, but each has a Customer of its own, whose token and address tie the
 * pages to an account. Payment pages are reached through Envelope, which packs the token, action
 * and amount into the address. Mailed pages are reached by waiting for the mail's line in the back
 * end's log and cutting the link out with LinkOf. Steps that change an account, such as opening a
 * top-up before confirming it, have to run in the order shown.
 */
using System.Net;
using System.Text;
using Newtonsoft.Json.Linq;
using Tests.Support;

namespace LocalBackend.Tests;

/// <summary>The pages that the storefronts open in a browser, and the pages to which the mails lead.</summary>
public sealed class SiteTests(BackendProcess backend) : IClassFixture<BackendProcess>
{
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>
    /// The test framework builds a new instance for each test case, so balances, passwords and
    /// mails of one case do not reach another, though the back end is shared.
    /// </summary>
    private readonly Customer user = new(backend);

    [Theory]
    [InlineData("/orucreator/privacy", "Privacy policy")]
    [InlineData("/tovaro/terms", "Terms of service")]
    [InlineData("/account/en-US/recover", "Recover your password")]
    [InlineData("/static/json/restcountries.v2.all.json", "\"alpha2Code\"")]
    [InlineData("/tovaro/article/no-such-article", "There is no such article.", HttpStatusCode.NotFound)]
    [InlineData("/pay?data=bm90IGpzb24=", "This link is broken", HttpStatusCode.BadRequest)]
    public async Task A_page_that_a_store_links_to_is_served(
        string path, string content, HttpStatusCode status = HttpStatusCode.OK)
    {
        using var response = await Http.GetAsync(backend.BaseUrl + path);
        Assert.Equal(status, response.StatusCode);
        Assert.Contains(content, await response.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task An_article_and_the_payment_history_are_shown_to_whoever_holds_the_link()
    {
        var article = user.Ask("""{ findArticle(keywords: [""]) { list { uuid headline } } }""")["list"]![0]!;
        // The page escapes the headline, so the expected text has to be encoded in the same way
        // before it is looked for.
        Assert.Contains(WebUtility.HtmlEncode((string)article["headline"]!),
            await Http.GetStringAsync($"{backend.BaseUrl}/tovaro/article/{article["uuid"]}"));

        var history = $"{backend.BaseUrl}/pay/en-US/payment?data={Envelope("payment", user.Token)}";
        Assert.Contains("You have not topped up yet.", await Http.GetStringAsync(history));
        // The history is read before and after one top-up. The mutation only opens it; the
        // confirmation of an envelope with the same amount, 30, is what puts "+30" on the page.
        user.Ask("""mutation { preRechargeAccount(currency_id: "TWD", amount: 30) }""");
        var topUp = Uri.EscapeDataString(Envelope("rechargeAccount", user.Token, 30));
        Assert.True(backend.ConfirmPayment($"{backend.BaseUrl}/pay?data={topUp}"));
        Assert.Contains("+30", await Http.GetStringAsync(history));

        using var stranger = await Http.GetAsync($"{backend.BaseUrl}/pay/en-US/payment?data={Envelope("payment", "forged")}");
        Assert.Equal(HttpStatusCode.Unauthorized, stranger.StatusCode);
    }

    [Fact]
    public async Task The_top_up_page_gives_the_address_a_whole_line_that_breaks_only_before_the_at_sign()
    {
        user.Ask("""mutation { preRechargeAccount(currency_id: "TWD", amount: 30) }""");
        var topUp = Uri.EscapeDataString(Envelope("rechargeAccount", user.Token, 30));

        var page = await Http.GetStringAsync($"{backend.BaseUrl}/pay?data={topUp}");

        // The expected cell is built from the part before the at sign, with the one permitted
        // break between it and the domain. It relies on the test customers having addresses at
        // example.com.
        var local = user.Email.Split('@')[0];
        Assert.Contains($"""<td class="below" colspan="2">{local}<wbr>@example.com</td>""", page);
    }

    [Fact]
    public async Task The_reset_mail_leads_to_a_new_password_once()
    {
        // The address is sent in capitals while the log is searched for it as the customer spells
        // it, so the account must be found whatever the case and the mail addressed in the
        // customer's own spelling.
        using var form = new FormUrlEncodedContent([new("email", user.Email.ToUpperInvariant())]);
        await Http.PostAsync($"{backend.BaseUrl}/account/en-US/recover", form);
        var link = LinkOf(backend.WaitForLogLine($"Mail to {user.Email}: Choose a new password"));
        Assert.Contains("Choose a new password", await Http.GetStringAsync(link));

        // Three characters are too few. The refusal must not use up the link, since the next
        // request posts to the same one.
        using var tooShort = await Http.PostAsync(link, new FormUrlEncodedContent([new("password", "abc")]));
        Assert.NotEqual(HttpStatusCode.OK, tooShort.StatusCode);
        using var saved = await Http.PostAsync(link, new FormUrlEncodedContent([new("password", "a new one")]));
        Assert.Contains("Password saved", await saved.Content.ReadAsStringAsync());

        // A null from TrySignIn means that the sign-in succeeded, so the old password has to stop
        // working and the new one has to work.
        Assert.Equal("INVALID_PASSWORD", user.TrySignIn(Customer.Password));
        Assert.Null(user.TrySignIn("a new one"));
        // Once a password is saved the link is spent, and even opening its page answers Gone.
        using var again = await Http.GetAsync(link);
        Assert.Equal(HttpStatusCode.Gone, again.StatusCode);
    }

    [Fact]
    public async Task The_verification_mail_confirms_the_address()
    {
        const string SignIn = """
            mutation ($email: String!, $password: String!) { firebaseLogin(email: $email, password: $password) { email_verified } }
            """;
        // Signs in again at each call, so the flag comes from a fresh reply and shows the change
        // that opening the link made.
        bool IsVerified() => (bool)backend.Call(SignIn, new { email = user.Email, password = Customer.Password })
            .SelectToken("data.firebaseLogin.email_verified")!;
        Assert.False(IsVerified());
        user.Ask("""mutation { firebaseSendEmailVerification(lang: "en-US") }""");

        var link = LinkOf(backend.WaitForLogLine($"Mail to {user.Email}: Confirm your address"));
        Assert.Contains("Address confirmed", await Http.GetStringAsync(link));
        Assert.True(IsVerified());
    }

    [Fact]
    public async Task A_confirmation_link_stays_good_after_later_sign_ins_until_it_is_used()
    {
        const string SignIn = """
            mutation ($email: String!, $password: String!) { firebaseLogin(email: $email, password: $password) { token } }
            """;
        var mail = $"Mail to {user.Email}: Confirm your address";
        // Each round signs in for a new token and asks for a mail under it.
        for (var signIn = 0; signIn < 2; signIn++)
        {
            var token = (string)backend.Call(SignIn, new { email = user.Email, password = Customer.Password })
                .SelectToken("data.firebaseLogin.token")!;
            backend.Call("""mutation { firebaseSendEmailVerification(lang: "en-US") }""", token: token);
            // Waits for one more mail than there were rounds before: one in the first round, two
            // in the second. Waiting for just any matching line would let the second round pass on
            // the first round's mail.
            SpinWait.SpinUntil(() => backend.Log.Count(line => line.Contains(mail)) > signIn, TimeSpan.FromSeconds(30));
        }

        // Takes the older of the two links, the one that was sent before the second sign-in.
        var first = LinkOf(backend.Log.First(line => line.Contains(mail)));
        Assert.Contains("Address confirmed", await Http.GetStringAsync(first));
        using var again = await Http.GetAsync(first);
        Assert.Equal(HttpStatusCode.Gone, again.StatusCode);
    }

    /// <summary>
    /// The first two rows show that a language in the address beats the browser's header. In the
    /// others the highest weight wins: English at 0.9 beats zh-TW at 0.5, a weight of 0 rules a
    /// language out, and unknown fr-FR is passed over. The script counts for more than the region,
    /// so zh-Hans-TW falls through to English, while zh-Hant and zh-HK get the Chinese page.
    /// </summary>
    [Theory]
    [InlineData("/account/zh-TW/recover", null, "找回密碼", "Recover your password")]
    [InlineData("/account/en-US/recover", "zh-TW", "Recover your password", "找回密碼")]
    [InlineData("/orucreator/terms", "zh-TW,en;q=0.5", "服務條款", "Terms of service")]
    [InlineData("/orucreator/terms", "fr-FR,en;q=0.5", "Terms of service", "服務條款")]
    [InlineData("/orucreator/terms", "en;q=0.9, zh-TW;q=0.5", "Terms of service", "服務條款")]
    [InlineData("/orucreator/terms", "zh-TW;q=0", "Terms of service", "服務條款")]
    [InlineData("/orucreator/terms", "en-GB, zh-TW;q=0.8", "Terms of service", "服務條款")]
    [InlineData("/orucreator/terms", "zh-Hant", "服務條款", "Terms of service")]
    [InlineData("/orucreator/terms", "zh-HK, en;q=0.5", "服務條款", "Terms of service")]
    [InlineData("/orucreator/terms", "zh-CN, zh-Hant-TW;q=0.8, en;q=0.5", "服務條款", "Terms of service")]
    [InlineData("/orucreator/terms", "zh-Hans-TW, en;q=0.5", "Terms of service", "服務條款")]
    public async Task A_page_speaks_the_language_that_its_address_names_else_the_browser_s(
        string path, string? browserLanguages, string spoken, string notSpoken)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, backend.BaseUrl + path);
        // Takes the null of the first row without throwing, and leaves the other values unparsed,
        // so the back end has to read them as written.
        request.Headers.TryAddWithoutValidation("Accept-Language", browserLanguages);
        using var response = await Http.SendAsync(request);
        var page = await response.Content.ReadAsStringAsync();
        Assert.Contains(spoken, page);
        // Text in the other language must be missing as well, or a half-translated page would
        // pass.
        Assert.DoesNotContain(notSpoken, page);
    }

    [Fact]
    public async Task The_payment_pages_speak_the_store_s_language()
    {
        // The history has its language in the address, whereas the top-up page further down has
        // none there and goes by the Accept-Language header.
        var history = await Http.GetStringAsync($"{backend.BaseUrl}/pay/zh-TW/payment?data={Envelope("payment", user.Token)}");
        Assert.Contains("<h1>付款紀錄</h1>", history);
        Assert.DoesNotContain("Payment history", history);

        user.Ask("""mutation { preRechargeAccount(currency_id: "TWD", amount: 30) }""");
        using var request = new HttpRequestMessage(
            HttpMethod.Get, $"{backend.BaseUrl}/pay?data={Uri.EscapeDataString(Envelope("rechargeAccount", user.Token, 30))}");
        request.Headers.Add("Accept-Language", "zh-TW");
        using var response = await Http.SendAsync(request);
        var topUp = await response.Content.ReadAsStringAsync();
        Assert.Contains("<td>信用卡</td>", topUp);
        Assert.DoesNotContain("Top up credits", topUp);
    }

    [Fact]
    public async Task The_mails_lead_to_pages_in_the_language_they_were_asked_in_and_a_short_password_keeps_the_form()
    {
        user.Ask("""mutation { firebaseSendEmailVerification(lang: "zh-TW") }""");
        // The logged subject is in English even for a mail asked for in Chinese; only the page
        // behind the link shows the language.
        var verify = LinkOf(backend.WaitForLogLine($"Mail to {user.Email}: Confirm your address"));
        Assert.Contains("<h1>電子郵件已驗證</h1>", await Http.GetStringAsync(verify));

        // Passes no token, because a user who forgot the password cannot be signed in.
        backend.Call("""mutation ($email: String!) { firebaseSendPasswordResetEmail(email: $email, lang: "zh-TW") }""", new { email = user.Email });
        var reset = LinkOf(backend.WaitForLogLine($"Mail to {user.Email}: Choose a new password"));
        using var tooShort = await Http.PostAsync(reset, new FormUrlEncodedContent([new("password", "abc")]));
        var page = await tooShort.Content.ReadAsStringAsync();
        Assert.Equal(HttpStatusCode.BadRequest, tooShort.StatusCode);
        // The (?s) lets the dots run over line breaks. The pattern also fixes the order: heading,
        // message, form, button, so the user can try again on the same page.
        Assert.Matches("(?s)<h1>設定新密碼</h1>.*密碼至少需要 6 個字元。.*<form method=\"post\">.*<button>儲存密碼</button>", page);
        Assert.DoesNotContain("A password needs", page);

        // The link still works after the refused attempt and still answers in Chinese.
        using var saved = await Http.PostAsync(reset, new FormUrlEncodedContent([new("password", "a new one")]));
        Assert.Contains("密碼已儲存", await saved.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Everything after the last " at " is the link, and 4 is the length of that separator.
    /// Searching from the end keeps an earlier " at " in the line from cutting it short.
    /// </summary>
    private static string LinkOf(string mailLine) => mailLine[(mailLine.LastIndexOf(" at ", StringComparison.Ordinal) + 4)..];

    /// <summary>
    /// The result is bare Base64, not yet escaped for an address. The payment history needs no
    /// amount, so it is left at 0 there.
    /// </summary>
    private static string Envelope(string action, string token, int amount = 0) => Convert.ToBase64String(Encoding.UTF8.GetBytes(
        JObject.FromObject(new
        {
            credential = new { token },
            action,
            payload = new { method = "credit-card", currency_id = "TWD", amount },
        }).ToString()));
}
