using Render;
using Stage;
using Stage.Controls;
using Stage.Input;
using Stage.Objects;
using Stage.Text;
using Storefront;
using Tests.Support;
using Tests.Support.Stories;

namespace ORU.Tests;

/// <summary>One person at the storefront, with a device of their own.</summary>
internal sealed class Visit : IDisposable
{
    public const string Password = "secret1";

    private const int SettlingMilliseconds = 700;

    /// <param name="backend">The back end that the device talks to.</param>
    /// <param name="browser">The browser behind the in-app web view; by default none, so that pages open in the system's.</param>
    public Visit(BackendProcess backend, string? browser = "none")
        : this(backend.GraphQLUrl, playsGames: true, browser)
    {
    }

    /// <param name="endpoint">The back end's address, or that of a relay in front of it.</param>
    /// <param name="playsGames">Whether a game that is launched runs, rather than only being asked for.</param>
    /// <param name="browser">The browser behind the in-app web view; by default none, so that pages open in the system's.</param>
    public Visit(string endpoint, bool playsGames = false, string? browser = "none")
    {
        StorefrontServices.Start(new StorefrontSettings { Endpoint = endpoint, Browser = browser });
        if (playsGames)
        {
            PlayerScene.Register(new PlayerSettings { IsInsideStorefront = true, Endpoint = endpoint });
        }
        else
        {
            Scenes.Register(PlayerScene.Name, () => { });
        }

        ORUScene.Register();
        Enter();
    }

    public HeadlessHost Host { get; } = new();

    public string Email { get; } = $"{Guid.NewGuid():N}@example.com";

    public static bool Shows(string path) => Scenes.Find(path) is not null;

    public static string TextOf(string path) => HeadlessHost.Shown(path) is var widget && widget.Get<InputField>() is { } field
        ? field.Text
        : widget.Require<Label>().Text;

    public void Enter()
    {
        Scenes.Load(ORUScene.Name);
        Host.Advance(SettlingMilliseconds);
    }

    public void Click(params string[] paths) => Array.ForEach(paths, path => Click(HeadlessHost.Shown(path)));

    public void Click(StageObject widget)
    {
        Host.Click(widget);
        Host.Advance(SettlingMilliseconds);
    }

    public void Fill(string path, string text)
    {
        Host.Click(path);
        Host.Press(Key.A, KeyModifiers.Control);
        Host.Type(text);
    }

    /// <summary>Picks the game's language the first time it asks, leaves from its title and lets the storefront sign in again.</summary>
    public void LeaveTheGame()
    {
        Assert.Equal(PlayerScene.Name, Scenes.Current);
        if (RunningGame.Find("speak-1") is { } english)
        {
            Click(english.GetGameObject());
        }

        Click(RunningGame.ObjectOf("exit"));
        Host.Advance(SettlingMilliseconds);
        Assert.Equal(ORUScene.Name, Scenes.Current);
    }

    /// <summary>Opens an account on the back end, lets it be prepared there, signs in with it by hand and gives its token.</summary>
    public string SignInWithNewAccount(BackendProcess backend, Action<string>? beforeSigningIn = null)
    {
        var token = backend.SignUp(Email, Password);
        beforeSigningIn?.Invoke(token);
        Fill("InputFieldEmail", Email);
        Fill("InputFieldPassword", Password);
        Click("ButtonLogin");
        return token;
    }

    public void SignUp()
    {
        Click("ButtonGoToSignUp");
        Fill("InputFieldEmail", Email);
        Fill("InputFieldPassword", Password);
        Fill("InputFieldCheckPassword", Password);
        Click("ButtonSignUp");
    }

    public void Dispose() => Host.Dispose();
}
