/*
 * Drives sign-up, sign-in, password reset, the language offer, the profile and the account links
 * by clicking and typing into named controls, and then reads what the screen, the host or the
 * static user state holds. The tests of the class share one back end through the fixture, while
 * each opens its own visit. Where a reply has to differ from what the back end would say, a relay
 * stands between the two and is set up before the request in question is made. A relay is declared
 * before its visit, because using variables are disposed in reverse order and the visit must go
 * first.
 */
using System.Numerics;
using System.Text;
using Newtonsoft.Json.Linq;
using Render.Apis;
using Stage;
using Stage.Controls;
using Stage.Storage;
using Storefront;
using Tests.Support;
using Tests.Support.Web;
using static Tovaro.Tests.Visit;

namespace Tovaro.Tests;

public sealed class AccountTests(BackendProcess backend) : IClassFixture<BackendProcess>
{
    [Fact]
    public void A_new_user_must_repeat_the_password_and_is_then_remembered_until_logging_out()
    {
        using var visit = new Visit(backend);
        visit.Click("ButtonSignUp");
        visit.Type("InputFieldEmail", visit.Email);
        visit.Type("InputFieldPassword", Password);
        visit.Type("InputFieldCheckPassword", "secret2");
        visit.Click("ButtonCreateAccount");
        Assert.Equal("Passwords do not match.", Text("TextErrorMessage"));

        // Only the repeated password is typed again, so the form must have kept the address and
        // the first password through the refusal.
        visit.Type("InputFieldCheckPassword", Password);
        visit.Click("ButtonCreateAccount");
        // Nothing is typed between creating the account and this click, so the sign-in must
        // already have what it needs.
        visit.Click("ButtonLogin");
        Assert.Equal(("100", "US"), (Text("UserBalance"), UserModule.UserInfo.Country));

        // Opens the program again without typing any credentials. The profile picture can be
        // clicked next only if the sign-in was remembered.
        visit.Open();
        visit.Click("ProfilePicture");
        visit.Click("ButtonLogout");
        Assert.True(Shows("TVPanelLogin"));
    }

    [Fact]
    public void Signing_up_again_with_an_address_is_refused_in_the_user_s_language()
    {
        using var visit = new Visit(backend, "zh-TW");
        // The account is made at the back end directly, so the sign-up through the screen below is
        // the second one for this address.
        backend.SignUp(visit.Email, Password);
        visit.Click("ButtonApplyLanguage");
        visit.SignUp();
        Assert.Equal("此電子信箱已被註冊。", Text("TextErrorMessage"));
    }

    [Fact]
    public void A_password_reset_tells_an_unknown_address_from_a_known_one()
    {
        using var visit = new Visit(backend);
        visit.Click("ButtonForgotPassword");
        visit.Type("InputFieldEmail", visit.Email);
        visit.Click("ButtonResetPassword");
        Assert.Equal("Email not exist.", Text("TextErrorMessage"));

        backend.SignUp(visit.Email, Password);
        // The address is still in its field, so the account made in between is all that separates
        // this click from the refused one.
        visit.Click("ButtonResetPassword");
        Assert.Equal("ResetPasswordEmail has been sent.", Text("TextCallBack"));
    }

    // A reply without the record that was asked for has done nothing, and what it leaves to say is not in the user's words.
    [Theory]
    [InlineData("ButtonLogin", "firebaseLogin")]
    [InlineData("ButtonCreateAccount", "firebaseSignup")]
    [InlineData("ButtonResetPassword", "firebaseSendPasswordResetEmail")]
    public void A_reply_without_its_record_is_told_in_the_user_s_language(string submit, string operation)
    {
        using var relay = new Relay(backend);
        using var visit = new Visit(relay.Url, "zh-TW");
        visit.Click("ButtonApplyLanguage");
        // The code is "0" and yet the record is null, so a check of the code alone would take this
        // reply for a success.
        relay.Reply(operation, new Answer("""{ "code": "0", "data": null }"""));

        // Brings up the panel that holds the submit button. The sign-in panel is there from the
        // start and needs no case, and the sign-up also wants the password repeated, or it would
        // stop at the mismatch before sending anything.
        switch (submit)
        {
            case "ButtonCreateAccount":
                visit.Click("ButtonSignUp");
                visit.Type("InputFieldCheckPassword", Password);
                break;
            case "ButtonResetPassword":
                visit.Click("ButtonForgotPassword");
                break;
        }

        visit.Type("InputFieldEmail", visit.Email);
        if (submit != "ButtonResetPassword")
        {
            visit.Type("InputFieldPassword", Password);
        }

        visit.Click(submit);

        Assert.Equal("無法讀取伺服器的回應，請稍後再試。", Text("TextErrorMessage"));
        // The submit button still showing means that the panel was not left, and the missing
        // callback text means that no success was announced.
        Assert.Equal((true, false), (Shows(submit), Shows("TextCallBack")));
    }

    [Theory]
    [InlineData("TVPanelLogin", "ButtonLogin")]
    [InlineData("TVPanelSignUp", "ButtonCreateAccount")]
    [InlineData("TVPanelResetPassword", "ButtonResetPassword")]
    public void A_message_that_shows_leaves_every_control_where_it_was(string panel, string submit)
    {
        using var visit = new Visit(backend);
        // The sign-in panel is the one that shows first, so it has no button to open it and gives
        // null.
        var opening = panel switch { "TVPanelSignUp" => "ButtonSignUp", "TVPanelResetPassword" => "ButtonForgotPassword", _ => null };
        if (opening is not null)
        {
            visit.Click(opening);
        }

        var before = Places(panel);
        // The fields are still empty, so this click is refused and brings up the message whose
        // effect on the layout is measured.
        visit.Click(submit);
        Assert.Equal("Email must not be empty.", Text("TextErrorMessage"));
        // The lists are compared place by place, so a button that moved, vanished or was added
        // because of the message makes them differ.
        Assert.Equal(before, Places(panel));
    }

    [Fact]
    public void A_stored_language_is_on_the_sign_in_screen_from_its_first_frame()
    {
        using var visit = new Visit(backend);
        // Writes the choice straight to the store and then loads the scene anew, so the language
        // can come only from what was stored.
        ProtectedStore.SetString("PlayerLanguage", "zh-TW");
        Scenes.Load(TovaroScene.Name);
        // A single step instead of a longer advance: a text that started in another language and
        // was corrected a few frames later would otherwise pass.
        visit.Host.Step();
        Assert.Equal("登入", Text("TextLogin"));
    }

    [Fact]
    public void A_saved_nickname_stays_and_an_unsaved_one_does_not()
    {
        using var visit = SignedIn(backend);
        visit.Click("TabProfile");
        visit.Type("InputNickname", "Mika");
        visit.Click("ButtonSave");
        Assert.Equal("Changes saved", visit.ReadPopup());

        visit.Type("InputNickname", "Nobody");
        // Leaving the tab and coming back makes the page fill its field again, which must bring
        // the saved name and drop the typed one.
        visit.Click("TabHome");
        visit.Click("TabProfile");
        Assert.Equal("Mika", HeadlessHost.Shown("InputNickname").Require<InputField>().Text);

        visit.Click("ButtonCopyUuid");
        Assert.Equal(UserModule.UserInfo.Uuid, Device.Clipboard);
    }

    [Fact]
    public void A_blank_nickname_and_a_browser_that_cannot_open_the_account_pages_say_so_in_the_profile_popup()
    {
        using var visit = SignedIn(backend);
        visit.Click("TabProfile");
        // Three spaces are not an empty string, so the check has to look past white space to
        // refuse them.
        visit.Type("InputNickname", "   ");
        visit.Click("ButtonSave");
        Assert.Equal("Your nickname must not be empty.", visit.ReadPopup());

        visit.Host.BrowserFails = true;
        foreach (var button in new[] { "ButtonRecover", "ButtonDepositHistory" })
        {
            visit.Click(button);
            Assert.Equal("The page could not be opened in your browser.", visit.ReadPopup());
        }

        // The message alone is not enough: the failure to open a page must also leave no fault
        // recorded in the host.
        Assert.Empty(visit.Host.Faults);
    }

    [Fact]
    public void The_account_and_site_pages_open_in_the_browser_with_the_payment_history_under_the_user_s_sign_in()
    {
        using var visit = SignedIn(backend);
        visit.Click("TabProfile");
        visit.Click("ButtonRecover");
        visit.Click("ButtonDepositHistory");
        // Read while the user is signed in, since the test signs out further down and both account
        // links carry this language.
        var language = UserModule.UserInfo.Language;
        Assert.Equal($"{CommonUtilities.Env.Account.BaseUrl}/{language}/recover", visit.Host.OpenedLinks[0]);

        // Links are recorded in the order of the clicks, so the payment history is the second.
        // What follows "?data=" is Base64 over UTF-8 JSON, which holds the action and the token of
        // the stored sign-in.
        var history = visit.Host.OpenedLinks[1].Split("?data=");
        Assert.Equal($"{CommonUtilities.Env.Pay.BaseUrl}/{language}/payment", history[0]);
        var envelope = JObject.Parse(Encoding.UTF8.GetString(Convert.FromBase64String(history[1])));
        Assert.Equal(("payment", StoredSignIn.Token), ((string?)envelope["action"], (string?)envelope.SelectToken("credential.token")));

        visit.Click("TabHome");
        visit.Click("ProfilePicture");
        visit.Click("ButtonLogout");
        visit.Click("ButtonPrivacy");
        visit.Click("ButtonTerms");
        var site = CommonUtilities.Env.Platform.BaseUrl;
        // The slice runs to the end of the list, so signing out and the clicks around it must have
        // opened no page besides these two.
        Assert.Equal([$"{site}/privacy", $"{site}/terms"], visit.Host.OpenedLinks[2..]);
    }

    [Fact]
    public void A_site_page_that_the_browser_cannot_open_says_so_in_the_user_s_language()
    {
        using var visit = new Visit(backend, "zh-TW");
        visit.Click("ButtonApplyLanguage");
        visit.Host.BrowserFails = true;
        visit.Click("ButtonTerms");
        Assert.Equal("無法在瀏覽器中開啟此頁面。", Text("TextErrorMessage"));
    }

    [Fact]
    public void The_reminder_asks_in_the_offered_language_and_a_dismissal_leaves_the_choice_open()
    {
        using var visit = new Visit(backend, "zh-TW");
        Assert.Equal(("我們目前有提供 繁體中文 是否要為您跳轉？", "點擊跳轉"), (Text("TextReminder"), Text("TextApplyLanguage")));

        visit.Click("ButtonDismiss");
        Assert.False(Shows("LanguageReminder"));
        // An empty language means that nothing was chosen. Had the dismissal stored the offered
        // language or the default, this would hold a code.
        Assert.Empty(CommonUtilities.PlayerLanguage);

        // A control of the sign-in may bring the offer back as it was made, and take it away again.
        var panel = Scenes.FindByType<Login.LoginPanel>()!;
        // Showing the reminder again after the dismissal must bring the same offer, still worded
        // in the offered language.
        panel.ShowLanguageReminder();
        Assert.Equal("點擊跳轉", Text("TextApplyLanguage"));
        panel.HideLanguageReminder();
        Assert.False(Shows("LanguageReminder"));
    }

    /// <summary>
    /// The last row has no text behind its key, and the look-up then gives the key itself back.
    /// </summary>
    [Theory]
    [InlineData("signinButtonText", "Login")]
    [InlineData("title", "Tovaro")]
    [InlineData("errMsg/unknown", "errMsg/unknown")]
    public void The_sign_in_s_own_look_up_of_the_built_in_texts_keeps_to_the_default_ones(string key, string text)
    {
        using var visit = new Visit(backend, "ja-JP");
        // Another language is applied first, so the English results show that this look-up does
        // not follow the user's choice.
        visit.Click("ButtonApplyLanguage");

        Assert.Equal(text, Scenes.FindByType<Login.LoginPanel>()!.GetLangConfigValue(key));
    }

    [Fact]
    public void The_language_is_offered_at_sign_in_and_changed_from_the_home_page()
    {
        using var visit = SignedIn(backend, "zh-TW");
        Assert.Equal("購物車", Text("TabCart/TextTitle"));
        visit.Click("ButtonBalance");
        Assert.Equal(["信用卡", "信用卡", "LinePay", "支付寶"], Texts("TextMethod"));
        visit.Click("ButtonClose");

        visit.Click("ProfilePicture");
        visit.Click("ButtonLanguage");
        // The option's name ends in the code of the language that it selects.
        visit.Click("Option_de-DE");
        Assert.Equal("Warenkorb", Text("TabCart/TextTitle"));
    }

    [Fact]
    public void A_large_balance_is_written_out_where_the_store_page_keeps_seven_digits()
    {
        using var relay = new Relay(backend);
        // The path matches a balance at any depth of a reply. It is set before the sign-in, so
        // that the first balance the program receives is already the large one.
        relay.Rewrite("..balance", 1_000_000_000);
        using var visit = SignedIn(backend, through: relay);
        Assert.Equal("1000000000", Text("UserBalance"));
        visit.Click("ButtonBalance");
        Assert.Equal("1000000000", Text("TextCoin"));
        visit.Click("ButtonClose");
        visit.Click("TabProfile");
        Assert.Equal("1000000000", Text("TextWallet"));

        visit.OpenTitle(Cheap);
        visit.Click("HUDBuyBtn");
        // With seven significant digits the ten-digit number 1000000000 no longer fits and turns
        // into 1E+09, whereas the pages above write it in full.
        Assert.Equal("1E+09", Text("NumberPlayerCoin"));
    }

    /// <summary>
    /// Gives the centre of each button under the panel, in the order in which the search finds
    /// them, so two calls can be compared item by item.
    /// </summary>
    private static List<Vector2> Places(string panel) =>
        [.. HeadlessHost.Shown(panel).GetAllInChildren<Button>().Select(button => HeadlessHost.CentreOf(button.Object))];
}
