/*
 * Checks two ways in which language reaches the screens: the device's setting, as a store page's
 * language label shows it, and the offer on the sign-in screen.
 */
using ORU.SignIn;
using Stage;
using Tests.Support;
using static ORU.Tests.Visit;

namespace ORU.Tests;

/// <summary>How the device's language and the player's choice reach the storefront's screens.</summary>
public class LanguageTests(BackendProcess backend) : IClassFixture<BackendProcess>
{
    [Theory]
    [InlineData("zh", "English and 1 more")]
    [InlineData("zh-CN", "繁體中文 and 1 more")]
    [InlineData("zh-HK", "繁體中文 and 1 more")]
    public void A_store_page_names_the_device_s_language_only_when_it_is_one_the_store_offers(string device, string languages)
    {
        using var visit = new Visit(backend);
        // Set before SignUp so that the listings load under it. "zh-CN" and "zh-HK" both lead to
        // 繁體中文, while a bare "zh" gets English.
        visit.Host.Language = device;
        visit.SignUp();

        visit.Click("ImageGame");

        Assert.Equal(languages, TextOf("InputFieldSupportLang"));
    }

    [Fact]
    public void A_dismissed_language_offer_comes_back_as_it_was_made_when_a_sign_in_screen_asks_for_it()
    {
        using var visit = new Visit(backend);
        // Kept before dismissal, because the reopened offer must carry the same wording, not
        // merely be visible.
        var offer = TextOf("LocalizationReminder/Offer/Label");
        visit.Click("LocalizationReminder/Offer/ButtonCancel");
        Assert.False(Shows("LocalizationReminder"));

        var panel = Scenes.FindByType<ORULoginPanel>()!;
        panel.ShowLanguageReminder();
        Assert.Equal(offer, TextOf("LocalizationReminder/Offer/Label"));

        panel.HideLanguageReminder();
        Assert.False(Shows("LocalizationReminder"));
    }
}
