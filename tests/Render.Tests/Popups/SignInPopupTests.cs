using Render.Apis;
using Render.Popups;
using Stage;
using Stage.Input;
using Stage.Storage;
using Stage.Text;
using Tests.Support;

namespace Render.Tests.Popups;

public sealed class SignInPopupTests : IClassFixture<BackendProcess>, IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly string email = $"{Guid.NewGuid():N}@example.com";
    private readonly List<(string Text, int? Order)> messages = [];
    private readonly BackendProcess backend;
    private readonly PopupSigninSignup popup;

    public SignInPopupTests(BackendProcess backend)
    {
        this.backend = backend;
        Render.Apis.Request.Configure(backend.GraphQLUrl);
        Stage.Scenes.Add(PopupSigninSignupView.Build());
        popup = PopupSigninSignup.Singleton!;
        popup.Game = new SignInGame(201, "trial", () => "en-US", (text, order) => messages.Add((text, order)));
        popup.Display(true, "en-US");
        host.Step();
    }

    private string Error => popup.Object.Child<Label>("ErrorMsg").Text;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("en", "", "", "Email must not be empty.")]
    [InlineData("it-IT", "no address", "", "Password must not be empty")]
    [InlineData("en-US", "  ", "123456", "Please enter the correct email format.")]
    [InlineData("zh-TW", "a@b.c", "12345", "密碼太短，至少需要 6 個字元。")]
    public void The_first_fault_in_the_inputs_is_shown_in_the_games_language(
        string language, string username, string password, string error)
    {
        popup.Display(true, language);
        Fill("Username", username);
        Fill("Password", password);

        host.Click("SignInButton");

        Assert.Equal(error, Error);
    }

    [Fact]
    public void Signing_up_stores_the_user_records_play_time_and_closes_with_a_message()
    {
        Fill("Username", email);
        Fill("Password", "123456");

        host.Click("SignUpButton");

        host.Until(() => Preferences.Has("StorePlayTimeUUID"));
        Assert.False(popup.IsActive);
        Assert.Contains(email, StoredSignIn.User);
        Assert.StartsWith(" Login successfully!", Assert.Single(messages).Text);
    }

    [Fact]
    public void A_failed_sign_in_offers_the_reset_mail_and_the_player_can_try_again()
    {
        Fill("Username", email);
        Fill("Password", "wrong!");
        Assert.Null(Stage.Scenes.Find("ResetPassword"));

        host.Click("SignInButton");
        host.Until(() => Error == "Fail to login. Invalid account or wrong password.");
        host.Click("ResetPassword");
        host.Until(() => Error == "Email not exist.");

        backend.SignUp(email, "123456");
        host.Click("ResetPassword");
        host.Until(() => messages.Count > 0);
        Assert.Equal(32767, messages[0].Order);
        Assert.True(popup.IsActive);

        Fill("Password", "123456");
        host.Press(Key.Enter);
        host.Until(() => !popup.IsActive && Preferences.Has("StorePlayTimeUUID"));
        Assert.Single(messages);
    }

    [Fact]
    public void The_player_can_decline()
    {
        host.Click("CloseButton");

        Assert.False(popup.IsActive);
        Assert.Empty(StoredSignIn.User);
    }

    private void Fill(string field, string text)
    {
        host.Click(field);
        host.Press(Key.A, KeyModifiers.Control);
        host.Type(text);
    }
}
