/*
 * Drives the app's account screens without a window, through a Visit that clicks, fills in fields
 * and advances time, and reads the result from the texts and controls on show. Most visits talk
 * straight to the back end; those that must hold, count or replace a reply go through a Relay.
 * Tests of a first frame change the stored state, load the scene and take a single step, since a
 * later frame could hide a late correction. A stored language has to be set before the scene is
 * entered.
 */
using System.Numerics;
using Stage;
using Stage.Controls;
using Stage.Storage;
using Tests.Support;
using Tests.Support.Web;
using static ORU.Tests.Visit;

namespace ORU.Tests;

/// <summary>The sign-in, sign-up and password-reset screens, as a visitor uses them before signing in.</summary>
public sealed class AccountTests(BackendProcess backend) : IClassFixture<BackendProcess>
{
    [Theory]
    [InlineData("ORUPanelLogin", "ButtonLogin")]
    [InlineData("ORUPanelSignUp", "ButtonSignUp")]
    [InlineData("ORUPanelResetPassword", "ButtonResetPassword")]
    public void A_message_that_shows_leaves_every_control_where_it_was(string panel, string submit)
    {
        using var visit = new Visit(backend);
        // The sign-in panel is what a visit starts on, so it needs no click.
        visit.Click(panel switch
        {
            "ORUPanelSignUp" => ["ButtonGoToSignUp"],
            "ORUPanelResetPassword" => ["ButtonGoToForgotPassword"],
            _ => [],
        });

        // Submitting the empty form is enough to bring up a message. The lists are compared item
        // by item, so a button that moves, appears or vanishes fails the test.
        var before = Places(panel);
        visit.Click(submit);
        Assert.Equal("Email must not be empty.", TextOf("TextErrorMessage"));
        Assert.Equal(before, Places(panel));
    }

    [Fact]
    public void A_second_press_while_the_reset_mail_is_on_its_way_sends_no_second_mail()
    {
        using var relay = new Relay(backend);
        using var visit = AtTheResetScreen(relay);

        // The first task completes when the request reaches the relay, and the reply stays there
        // until the second is given its result.
        var (asked, release) = relay.HoldNext("firebaseSendPasswordResetEmail");
        // The reply is released by this same test further down, so the host must not wait for it
        // in the meantime.
        visit.Host.WaitsForBackground = false;
        // The point is taken once, so the second press lands on the same spot whatever the button
        // has become by then.
        var place = HeadlessHost.CentreOf(HeadlessHost.Shown("ButtonResetPassword"));
        visit.Host.Click(place);
        visit.Host.Until(() => asked.IsCompleted);
        visit.Host.Click(place);
        visit.Host.Advance(700);

        // The release comes before waiting is turned on again; the other way round, the host could
        // wait for a reply that nothing lets go.
        release.SetResult();
        visit.Host.WaitsForBackground = true;
        visit.Host.Advance(2000);
        Assert.Equal("ResetPasswordEmail has been sent.", TextOf("TextErrorMessage"));
        Assert.Equal(1, relay.CountOf("firebaseSendPasswordResetEmail"));
    }

    [Fact]
    public void The_sign_up_button_stands_dimmed_while_the_form_is_on_its_way()
    {
        using var relay = new Relay(backend);
        using var visit = new Visit(relay.Url);
        visit.Click("ButtonGoToSignUp");
        visit.Fill("InputFieldEmail", visit.Email);
        visit.Fill("InputFieldPassword", Password);
        visit.Fill("InputFieldCheckPassword", Password);

        var (asked, release) = relay.HoldNext("firebaseSignup");
        visit.Host.WaitsForBackground = false;
        visit.Host.Click("ButtonSignUp");
        visit.Host.Until(() => asked.IsCompleted);
        // Read while the reply is still held, the only time at which the button has to be
        // disabled.
        Assert.Equal(ControlState.Disabled, HeadlessHost.Shown("ButtonSignUp").Require<Button>().State);

        release.SetResult();
        visit.Host.WaitsForBackground = true;
        visit.Host.Advance(2000);
        Assert.True(Shows("ORUPanelHome"));
    }

    [Fact]
    public void A_double_press_on_send_after_the_mail_has_gone_sends_no_second_mail()
    {
        using var relay = new Relay(backend);
        using var visit = AtTheResetScreen(relay);

        var place = HeadlessHost.CentreOf(HeadlessHost.Shown("ButtonResetPassword"));
        visit.Host.Click(place);
        // Waits for the message as well as the request, so that the double press falls after the
        // first sending is over and not during it, which another test covers.
        visit.Host.Until(() => relay.CountOf("firebaseSendPasswordResetEmail") == 1 && TextOf("TextErrorMessage").Length > 0);
        visit.Host.Click(place, clicks: 2);
        // Gives a second request time to reach the relay before they are counted.
        visit.Host.Advance(700);

        Assert.Equal(1, relay.CountOf("firebaseSendPasswordResetEmail"));
    }

    [Fact]
    public void The_sign_in_screen_is_upright_from_its_first_frame_after_a_game()
    {
        using var visit = new Visit(backend);
        // Stands for what a game played on its side leaves behind when the scene is loaded again.
        Screen.Orientation = Orientation.Landscape;
        Scenes.Load(ORUScene.Name);
        visit.Host.Step();
        Assert.True(visit.Host.Frame.Height > visit.Host.Frame.Width, "The sign-in screen's first frame is drawn on its side.");
    }

    [Fact]
    public void A_stored_language_is_on_the_sign_in_screen_from_its_first_frame()
    {
        using var visit = new Visit(backend);
        ProtectedStore.SetString("PlayerLanguage", "zh-TW");
        Scenes.Load(ORUScene.Name);
        visit.Host.Step();
        Assert.Equal("登入", TextOf("ButtonLogin/Text"));
    }

    [Fact]
    public void A_request_too_large_for_the_back_end_is_refused_in_the_user_s_words()
    {
        using var visit = new Visit(backend);
        ProtectedStore.SetString("PlayerLanguage", "zh-TW");
        visit.Enter();

        visit.Fill("InputFieldEmail", visit.Email);
        // 1 << 20 is 1,048,576 characters, so the request is larger than that once the address and
        // the query are added.
        visit.Fill("InputFieldPassword", new string('x', 1 << 20));
        visit.Click("ButtonLogin");

        Assert.Equal("此請求過大。", TextOf("TextErrorMessage"));
    }

    // A reply without the record that was asked for has done nothing, and what it leaves to say is not in the user's words.
    [Theory]
    [InlineData("ButtonLogin", "firebaseLogin")]
    [InlineData("ButtonSignUp", "firebaseSignup")]
    [InlineData("ButtonResetPassword", "firebaseSendPasswordResetEmail")]
    public void A_reply_without_its_record_is_told_in_the_user_s_words(string submit, string operation)
    {
        using var relay = new Relay(backend);
        using var visit = new Visit(relay.Url);
        ProtectedStore.SetString("PlayerLanguage", "zh-TW");
        visit.Enter();
        // Only the named operation gets this reply, whose code "0" reports success while the data
        // is missing, so the code alone must not count as success.
        relay.Reply(operation, new Answer("""{ "code": "0", "data": null }"""));

        visit.Click(submit switch
        {
            "ButtonSignUp" => ["ButtonGoToSignUp"],
            "ButtonResetPassword" => ["ButtonGoToForgotPassword"],
            _ => [],
        });
        visit.Fill("InputFieldEmail", visit.Email);
        // The reset screen has no password field, and only the sign-up screen asks for the
        // password a second time.
        if (submit != "ButtonResetPassword")
        {
            visit.Fill("InputFieldPassword", Password);
        }

        if (submit == "ButtonSignUp")
        {
            visit.Fill("InputFieldCheckPassword", Password);
        }

        visit.Click(submit);

        Assert.Equal("無法讀取伺服器的回應，請稍後再試。", TextOf("TextErrorMessage"));
        // The button still being on show proves that the app did not move on to another screen.
        Assert.True(Shows(submit));
    }

    [Fact]
    public void The_language_list_marks_the_language_that_the_screens_are_in()
    {
        using var visit = new Visit(backend);
        visit.SignUp();
        visit.Click("ButtonAvatar", "ButtonSwitchLanguage");
        Assert.True(Shows("Option_en-US/ImageChosen"));

        visit.Click("Option_zh-TW");
        // The list is opened again after the choice, and the mark must have moved: gone from
        // English, present on Chinese.
        visit.Click("ButtonAvatar", "ButtonSwitchLanguage");
        Assert.Equal((false, true), (Shows("Option_en-US/ImageChosen"), Shows("Option_zh-TW/ImageChosen")));
    }

    private static List<Vector2> Places(string panel) =>
        [.. HeadlessHost.Shown(panel).GetAllInChildren<Button>().Select(button => HeadlessHost.CentreOf(button.Object))];

    [Fact]
    public void A_site_page_that_the_browser_cannot_open_says_so_on_the_sign_in_screen()
    {
        using var visit = new Visit(backend);
        visit.Host.BrowserFails = true;
        visit.Click("ButtonPrivacyPolicy");
        Assert.Equal("The page could not be opened in your browser.", TextOf("TextErrorMessage"));
    }

    [Fact]
    public void A_payment_history_that_the_browser_cannot_open_says_so_in_the_profile_s_popup()
    {
        using var visit = new Visit(backend);
        visit.SignUp();
        visit.Host.BrowserFails = true;
        visit.Click("ButtonProfile", "ButtonHistory");
        Assert.Equal("The page could not be opened in your browser.", TextOf("ContentInfo/TextDesc"));
        // The first popup is confirmed before the copy, so the text read next belongs to a new
        // message, and the profile still works after the failure.
        visit.Click("ButtonConfirm", "ButtonCopy");
        Assert.Equal("UUID copied to clipboard.", TextOf("ContentInfo/TextDesc"));
    }

    // A visitor with an account, on the reset screen with the address filled in.
    private Visit AtTheResetScreen(Relay relay)
    {
        var visit = new Visit(relay.Url);
        // The account is made directly at the back end, past the relay, so that a mail has someone
        // to go to. The caller owns the returned visit and disposes of it.
        backend.SignUp(visit.Email, Password);
        visit.Click("ButtonGoToForgotPassword");
        visit.Fill("InputFieldEmail", visit.Email);
        return visit;
    }
}
