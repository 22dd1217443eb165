/*
 * Drives the sign-in and sign-up prompt with clicks and keys in a headless game, against a local
 * back end that the tests of the class share. PlayIn builds and starts a game of two scenes and
 * two overlays and picks its language; Fill then types into the prompt's two fields. The answers
 * arrive some time after a click, so the tests wait with Until for the text, overlay or scene that
 * an answer brings. Where a test needs a bad reply or a refusal, a Relay stands between the game
 * and the back end.
 */
using Render.Apis;
using Render.Popups;
using Stage.Input;
using Stage.Storage;
using Stage.Text;
using Tests.Support;
using Tests.Support.Stories;
using Tests.Support.Web;
using static Tests.Support.Stories.Story;

namespace Render.Tests.Popups;

/// <summary>The local back end offers the prompt on the platform "desktop", in English and Traditional Chinese.</summary>
public sealed class SignInPopupTests(BackendProcess backend) : IClassFixture<BackendProcess>
{
    private const string Password = "123456";

    /// <summary>
    /// The test framework makes a new instance for each test case, so each gets an address of its
    /// own, and accounts left in the shared back end by one case do not meet another.
    /// </summary>
    private readonly string email = $"{Guid.NewGuid():N}@example.com";

    /// <summary>
    /// Read anew at each use, so it follows the game that is running now. It needs a game started
    /// by PlayIn.
    /// </summary>
    private static PopupSigninSignup Prompt => PopupSigninSignup.Singleton!;

    private static string Error => Prompt.Object.Child<Label>("ErrorMsg").Text;

    [Theory]
    [InlineData("desktop", "en-US", true)]
    [InlineData("desktop", "ja-JP", false)]
    [InlineData("steam", "en-US", false)]
    [InlineData("", "en-US", false)]
    public void The_prompt_appears_where_the_store_offers_it(string platform, string language, bool appears)
    {
        using var play = PlayIn(language, platform);

        Assert.Equal(appears, Prompt.IsActive);
    }

    /// <summary>
    /// The rows fix the order of the checks: empty address, empty password, then the form of the
    /// address. "no address" with no password is told of the password, and two blanks count as an
    /// address that is filled in but badly formed. Five characters are one short of the minimum of
    /// six.
    /// </summary>
    [Theory]
    [InlineData("en-US", "", "", "Email must not be empty.")]
    [InlineData("en-US", "no address", "", "Password must not be empty")]
    [InlineData("en-US", "  ", Password, "Please enter the correct email format.")]
    [InlineData("zh-TW", "a@b.c", "12345", "密碼太短，至少需要 6 個字元。")]
    public void The_first_fault_in_the_inputs_is_shown_in_the_games_language(
        string language, string username, string password, string error)
    {
        using var play = PlayIn(language);
        Fill(play, username, password);

        play.Host.Click("SignInButton");

        Assert.Equal(error, Error);
    }

    [Fact]
    public void Signing_up_records_play_time_and_ends_the_prompts_with_the_games_message()
    {
        using var play = PlayIn("zh-TW");
        Fill(play, email, Password);

        play.Host.Click("SignUpButton");

        // Waits for both results of the sign-up, the stored play time key and the game's own
        // message overlay, whose text element is "words".
        play.Host.Until(() => Preferences.Has("StorePlayTimeUUID") && play.Find("words") is not null);
        Assert.StartsWith("登入成功！", play.TextOf("words"));
        Assert.Contains(email, StoredSignIn.User);
        // With the message closed, a plain click leads from the title to the story, and "back"
        // enters the title again. A player who has signed in is not asked a second time there.
        play.Click("ok");
        play.Click();
        play.Click("back");
        Assert.Equal(("title", false), (play.SceneId, Prompt.IsActive));
        Assert.Empty(play.Errors);
    }

    [Fact]
    public void A_failed_sign_in_offers_the_reset_mail_and_the_player_can_try_again()
    {
        using var play = PlayIn("en-US");
        Fill(play, email, "wrong!");
        // The reset button is not to be found until a sign-in has failed.
        Assert.Null(Stage.Scenes.Find("ResetPassword"));

        play.Host.Click("SignInButton");
        play.Host.Until(() => Error == "Fail to login. Invalid account or wrong password.");
        play.Host.Click("ResetPassword");
        play.Host.Until(() => Error == "Email not exist.");

        // The account is made only after the first reset request, so the same button first meets
        // an unknown address and then a known one.
        backend.SignUp(email, Password);
        play.Host.Click("ResetPassword");
        play.Host.Until(() => play.Find("words") is not null);
        Assert.StartsWith("Send reset password email successfully.", play.TextOf("words"));
        play.Click("ok");

        Fill(play, email, Password);
        // Enter sends the form here in place of a click on the sign-in button.
        play.Host.Press(Key.Enter);
        play.Host.Until(() => !Prompt.IsActive && Preferences.Has("StorePlayTimeUUID"));
        Assert.Empty(play.OpenOverlays);
    }

    /// <summary>
    /// The first reply is valid JSON with nothing in it that confirms the mail; the second is not
    /// JSON, and the parser's own message is shown.
    /// </summary>
    [Theory]
    [InlineData("{ \"code\": \"0\", \"data\": null }", "無法讀取伺服器的回應，請稍後再試。")]
    [InlineData("<html><body>502 Bad Gateway</body></html>", "Unexpected character encountered while parsing value: <.")]
    public void A_reset_mail_that_the_back_end_does_not_confirm_is_not_reported_as_sent(string reply, string error)
    {
        using var relay = new Relay(backend);
        using var play = PlayIn("zh-TW", endpoint: relay.Url);
        backend.SignUp(email, Password);
        Fill(play, email, "wrong!");
        play.Host.Click("SignInButton");
        // The failed sign-in brings up the reset button, so it has to be over before the relay is
        // given its reply and the button is clicked.
        play.Host.Until(() => Error.Length > 0);
        relay.Reply("firebaseSendPasswordResetEmail", new Answer(reply));

        play.Host.Click("ResetPassword");
        // Waiting for three characters only lets a text that goes wrong later reach the assertion
        // below, which shows the difference, where a wait for the whole text would just run out.
        play.Host.Until(() => Error.StartsWith(error[..3], StringComparison.Ordinal));

        Assert.StartsWith(error, Error);
        Assert.Null(play.Find("words"));
    }

    // The back end's refusals that these calls can meet besides those of a wrong address or password: a request past its
    // size, such as a pasted password of a megabyte, and a fault of its own.
    [Theory]
    [InlineData("zh-TW", "SignInButton", "firebaseLogin", "REQUEST_TOO_LARGE", "此請求過大。")]
    [InlineData("en-US", "SignUpButton", "firebaseSignin", "BACKEND_FAULT", "Something went wrong. Please try again later.")]
    [InlineData("en-US", "ResetPassword", "firebaseSendPasswordResetEmail", "REQUEST_TOO_LARGE", "This request is too large.")]
    [InlineData("zh-TW", "ResetPassword", "firebaseSendPasswordResetEmail", "BACKEND_FAULT", "發生錯誤，請稍後再試。")]
    public void A_refusal_of_the_back_end_is_told_in_the_games_language(
        string language, string button, string operation, string refusal, string error)
    {
        using var relay = new Relay(backend);
        using var play = PlayIn(language, endpoint: relay.Url);
        Fill(play, email, "wrong!");
        play.Host.Click("SignInButton");
        play.Host.Until(() => Error.Length > 0);
        // Keeps the text of the failed sign-in, so that the wait below can tell the refusal's text
        // from it. That wait also asks for a text that is not empty, since a cleared label would
        // differ from this one too.
        var before = Error;
        relay.Refuse(operation, refusal);

        play.Host.Click(button);
        play.Host.Until(() => Error.Length > 0 && Error != before);

        Assert.Equal((error, true), (Error, Prompt.IsActive));
    }

    [Fact]
    public void The_game_waits_behind_the_prompt_which_asks_again_on_the_title_scene()
    {
        using var play = PlayIn("en-US");

        // Both a click and a key held for two seconds are tried while the prompt is open; neither
        // may move the game off the title scene.
        play.Click();
        play.Host.KeyDown(Key.Z);
        play.Advance(milliseconds: 2000);
        play.Host.KeyUp(Key.Z);
        play.Host.Click("CloseButton");
        play.Host.Step(2);
        Assert.Equal(("title", false), (play.SceneId, Prompt.IsActive));

        play.Click();
        Assert.Equal(("story", false), (play.SceneId, Prompt.IsActive));
        play.Click("back");
        // Closing the prompt without signing in holds only until the title scene is entered again.
        Assert.Equal(("title", true), (play.SceneId, Prompt.IsActive));
    }

    [Fact]
    public void The_space_bar_that_closes_the_prompt_does_not_click_the_scene()
    {
        using var play = PlayIn("en-US");
        play.Host.Click("Username");
        // Going back from the first field moves the focus to the control that closes the prompt
        // when Space is pressed.
        play.Host.Press(Key.Tab, KeyModifiers.Shift);

        // One press must do one thing: this one closes the prompt and leaves the title in place,
        // and only the next leads to the story.
        play.Host.Press(Key.Space);
        play.Host.Step(2);
        Assert.Equal(("title", false), (play.SceneId, Prompt.IsActive));

        play.Host.Press(Key.Space);
        play.Host.Until(() => play.SceneId == "story");
    }

    [Theory]
    [InlineData("SignUpButton")]
    [InlineData("ResetPassword")]
    public void A_message_that_cannot_open_shows_why_and_leaves_the_prompt_open(string button)
    {
        using var play = PlayIn("en-US");
        // The message overlay is opened through this delegate, so replacing it makes the opening
        // fail after the back end has already agreed.
        play.Runner.Model.RunPluginJob = (_, _, _) => throw new InvalidOperationException("No message today");
        // A reset mail needs an account that exists and a failed sign-in to show its button, while
        // a sign-up needs an address that is not taken.
        if (button == "ResetPassword")
        {
            backend.SignUp(email, Password);
            Fill(play, email, "wrong!");
            play.Host.Click("SignInButton");
            play.Host.Until(() => Error.Length > 0);
        }
        else
        {
            Fill(play, email, Password);
        }

        play.Host.Click(button);
        play.Host.Until(() => Error == "No message today");

        Assert.Equal(("No message today", true), (Error, Prompt.IsActive));
        // The wrong password on the reset path may be logged as well, so that line is left out
        // before exactly one error is asked for.
        Assert.Contains("No message today", Assert.Single(play.Errors, line => !line.Contains("INVALID_PASSWORD", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_press_on_the_prompt_leaves_the_long_press_as_it_was()
    {
        using var play = PlayIn("en-US");
        App.PreventQuickPlay = true;

        play.Host.Click("Username");

        Assert.True(App.PreventQuickPlay);
    }

    private static void Fill(Playthrough play, string username, string password)
    {
        foreach (var (field, text) in new[] { ("Username", username), ("Password", password) })
        {
            // Selecting what the field holds makes the typed text replace it, which matters when a
            // test fills the prompt a second time.
            play.Host.Click(field);
            play.Host.Press(Key.A, KeyModifiers.Control);
            play.Host.Type(text);
        }
    }

    /// <summary>
    /// The language is chosen as a player would, by a click in the overlay that is open at the
    /// start. The short advance afterwards gives the prompt time to appear before a test looks at
    /// it. Without an endpoint, the game talks to the back end directly.
    /// </summary>
    private Playthrough PlayIn(string language, string platform = "desktop", string? endpoint = null)
    {
        var choice = Button("speak").OnClick(Command("language", $"code: '{language}'"), Close("language"));
        var message = Scene(Text("words", "${message}"), Button("ok").OnClick(Close("message")))
            .With("props: { message: { type: 'string', default: '' } }");
        var story = Scene(Button("back").OnClick(GoTo("title"))).Named("story").Staying();
        var play = Game(Scene(Line("Title")).Named("title"), story)
            .Overlay("language", Scene(choice).Staying())
            .Overlay("message", message.Staying())
            .Set("store.id", 201)
            .Set("store.game_pack_type", "trial")
            .Play(settings: new PlayerSettings { Platform = platform, Endpoint = endpoint ?? backend.GraphQLUrl });
        play.Click("speak");
        play.Advance(milliseconds: 100);
        return play;
    }
}
