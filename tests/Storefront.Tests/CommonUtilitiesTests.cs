/*
 * Checks the storefront's shared helpers for sizes, addresses, languages, texts and prices, mostly
 * as tables of input and expected result. Language and country are state outside the fixture: a
 * test sets them through host.Language, SetLang, ApplyLanguage or UserModule, and the helpers read
 * them when called. ApplyingPanel is a component that changes the language while it is being
 * shown, to test that this does not start another round.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using Stage;
using Stage.Objects;
using Storefront.Records;
using Tests.Support;
using static Storefront.CommonUtilities;

namespace Storefront.Tests;

public sealed class CommonUtilitiesTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The unit moves up before the rounded number reaches a thousand: 1000 / 1024 is 0.98, shown
    /// as 1.0 KB, and 1,048,575 bytes would be 1024.0 KB, so they become 1.0 MB. long.MinValue has
    /// no positive counterpart in a long, so its sign cannot simply be flipped.
    /// </summary>
    [Theory]
    [InlineData(0, "0.0 bytes")]
    [InlineData(1000, "1.0 KB")]
    [InlineData(1_048_575, "1.0 MB")]
    [InlineData(123_456_789, "117.7 MB")]
    [InlineData(long.MinValue, "-8.0 EB")]
    public void A_size_stays_under_a_thousand(long bytes, string text) =>
        Assert.Equal(text.Replace(".", CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator), SizeSuffix(bytes));

    [Theory]
    [InlineData("mei@例え.jp", true)]
    [InlineData("a@b@c.d", false)]
    [InlineData("a@localhost", false)]
    [InlineData("a b@c.d", false)]
    [InlineData("a@b..c", false)]
    public void An_address_needs_one_at_sign_and_a_dotted_domain(string email, bool valid) =>
        Assert.Equal(valid, IsValidEmail(email));

    /// <summary>
    /// The language alone decides for German, but Chinese needs more: the script Hans outweighs the
    /// region HK, HK alone means traditional, and a bare "zh" gets English like an unsupported
    /// language.
    /// </summary>
    [Theory]
    [InlineData("de-AT", "de-DE")]
    [InlineData("zh-HK", "zh-TW")]
    [InlineData("zh-Hans-HK", "zh-CN")]
    [InlineData("zh", "en-US")]
    [InlineData("it-IT", "en-US")]
    public void The_device_picks_the_language_until_the_player_does(string device, string language)
    {
        host.Language = device;
        Assert.Equal(language, GetSupportLanguage());

        // From here on the chosen language wins, although the device still reports its own.
        ApplyLanguage("th-TH");
        Assert.Equal("th-TH", GetSupportLanguage());
    }

    /// <summary>
    /// A null locale means the language set below. The explicit "zh-TW" gets the default table's
    /// "Confirm", while "JA_JP" reaches the Japanese table; a key found nowhere gives an empty
    /// text, not null.
    /// </summary>
    [Theory]
    [InlineData("LanguageReminderBtn", null, "點擊跳轉")]
    [InlineData("LanguageReminderBtn", "zh-TW", "Confirm")]
    [InlineData("signinButtonText", "JA_JP", "ログイン")]
    [InlineData("title", "JA_JP", "Tovaro")]
    [InlineData("unknown", null, "")]
    public void A_built_in_text_falls_back_to_the_default_table(string key, string? locale, string text)
    {
        SetLang("zh-TW");

        Assert.Equal(text, GetLangConfigValue(key, locale));
    }

    [Fact]
    public void A_new_language_shows_the_open_panels_again_once_even_if_they_apply_it_themselves()
    {
        var (open, closed) = (new ApplyingPanel(), new ApplyingPanel());
        StageObject[] panels =
            [Scenes.Add(new StageObject("Open").With(open)), Scenes.Add(new StageObject("Closed").With(closed).Hidden())];
        StorefrontServices.EnterScene(new StorefrontHooks(_ => { }, () => panels));

        ApplyLanguage("ko-KR");

        // The open panel counts 2, once when it was added and once for the new language; its own
        // ApplyLanguage call inside OnShow adds none. The hidden one is not shown at all.
        Assert.Equal((2, 0), (open.TimesShown, closed.TimesShown));
    }

    [Fact]
    public void Texts_follow_the_language_and_prices_the_country_in_any_spelling()
    {
        var texts = JArray.Parse("[{ language: 'en-US', data: { cover: null } }, { language: 'zh-TW', store_id: 7 }]")
            .ToObject<StoreInfo[]>()!;
        StorePrice[] prices = [new() { Country = "us", Varocent = 10 }, new() { Country = "tw", Varocent = 8 }];
        // Before a choice is made, the en-US text and the "us" price apply, and a cover of null
        // reads as an empty string.
        Assert.Equal(("", 10), (GetFilteredStoreInfo(texts).Data.Cover, GetFilteredStorePrice(prices).Varocent));

        SetLang("zh_TW");
        UserModule.UserInfo.Country = "TW";

        Assert.Equal((7, 8), (GetFilteredStoreInfo(texts).StoreId, GetFilteredStorePrice(prices).Varocent));
    }

    /// <summary>
    /// For TW, the null value and the entry without a code are passed over, and 'zh-tw' wins with
    /// 0.5 because it stands before the exact 'TW' with 3. An empty country must keep the rate 1,
    /// though every text ends in an empty one.
    /// </summary>
    [Theory]
    [InlineData("TW", 0.5f)]
    [InlineData("JP", 1)]
    [InlineData("", 1)]
    public void The_price_rate_is_the_first_that_ends_in_the_country(string country, float rate)
    {
        UserModule.UserInfo.Country = country;

        UserModule.Instance.SetUserCountryPriceRate(JObject.Parse("""
            { data: { findClassify: { list: [{ value: null }, { value: { list: [{}, { code: 'zh-tw', rate: 0.5 }, { code: 'TW', rate: 3 }] } }] } } }
            """));

        Assert.Equal(rate, UserModule.UserInfo.CountryPriceRate);
    }

    private sealed class ApplyingPanel : Component
    {
        public int TimesShown { get; private set; }

        protected override void OnShow()
        {
            TimesShown++;
            ApplyLanguage(GetSupportLanguage());
        }
    }
}
