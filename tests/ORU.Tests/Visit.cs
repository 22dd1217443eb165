using Render;
using Stage;
using Stage.Controls;
using Stage.Input;
using Stage.Objects;
using Stage.Text;
using Storefront;
using Tests.Support;

namespace ORU.Tests;

/// <summary>One person at the storefront, with a device of their own.</summary>
internal sealed class Visit : IDisposable
{
    public const string Password = "secret1";

    private const int SettlingMilliseconds = 700;

    public Visit(BackendProcess backend)
        : this(backend.GraphQLUrl)
    {
    }

    /// <param name="playsGames">Whether a game that is launched runs, rather than only being asked for.</param>
    public Visit(string endpoint, bool playsGames = false)
    {
        StorefrontServices.Start(new StorefrontSettings { Endpoint = endpoint, Browser = "none" });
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
