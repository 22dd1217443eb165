using System.Numerics;
using ORU;
using Render;
using Stage;
using Stage.Controls;
using Stage.Input;
using Stage.Objects;
using Stage.Text;
using Storefront;
using Tests.Support;
using Tests.Support.Web;

namespace Tovaro.Tests;

/// <summary>A person's visit to the Tovaro storefront, on the headless host and against the local back end.</summary>
internal sealed class Visit : IDisposable
{
    public const string Password = "secret1";

    /// <summary>The catalogue's cheapest title, on no sale: a new account's 100 credits buy it for 30.</summary>
    public const string Cheap = "The Winter Regent";

    private const int SettlingMilliseconds = 700;

    public Visit(BackendProcess backend, string language = "en-US")
        : this(backend.GraphQLUrl, language)
    {
    }

    /// <param name="browser">The browser behind the in-app web view; by default none, so that pages open in the system's.</param>
    public Visit(string endpoint, string language = "en-US", string? browser = "none")
    {
        Host.Language = language;
        StorefrontServices.Start(new StorefrontSettings { Endpoint = endpoint, Browser = browser });
        ORUScene.Register();
        PlayerScene.Register(new PlayerSettings { IsInsideStorefront = true, Endpoint = endpoint });
        TovaroScene.Register();
        Open();
    }

    public HeadlessHost Host { get; } = new();

    public string Email { get; } = $"{Guid.NewGuid():N}@example.com";

    /// <param name="beforeSigningIn">Prepares the new account on the back end, given its token.</param>
    /// <param name="browser">The browser behind the in-app web view; by default none, so that pages open in the system's.</param>
    public static Visit SignedIn(BackendProcess backend, string language = "en-US", Relay? through = null,
        Action<string>? beforeSigningIn = null, string? browser = "none")
    {
        var visit = new Visit(through?.Url ?? backend.GraphQLUrl, language, browser);
        var token = backend.SignUp(visit.Email, Password);
        beforeSigningIn?.Invoke(token);
        visit.Click("ButtonApplyLanguage");
        visit.Type("InputFieldEmail", visit.Email);
        visit.Type("InputFieldPassword", Password);
        visit.Click("ButtonLogin");
        visit.Host.Advance(2 * SettlingMilliseconds);
        return visit;
    }

    public static bool Shows(string name) => Scenes.Find(name) is not null;

    public static string Text(string name) => HeadlessHost.Shown(name).Require<Label>().Text;

    public static List<string> Texts(string name) =>
        [.. Scenes.FindAllByType<Label>().Where(label => label.Object.Name == name).Select(label => label.Text)];

    /// <summary>A control of the list entry that bears a title.</summary>
    public static StageObject Entry(string title, string control) =>
        Scenes.FindAllByType<Entries.SearchContent>().Select(entry => entry.Object)
            .First(entry => entry.FindDescendant("TextMain")!.Require<Label>().Text == title).FindDescendant(control)!;

    public static string[] Packages() =>
        [.. new DirectoryInfo(CommonUtilities.PackageFolder).GetFiles("*.ab").Select(file => file.Name).Order()];

    /// <summary>Whether a cover or a list entry shows its title's picture rather than the placeholder.</summary>
    public static bool HasCover(StageObject shown) =>
        shown.FindDescendant("Img")?.Require<Stage.Drawing.Image>().Picture is { } picture && picture != Storefront.Theme.Artwork.Placeholder;

    public static StageObject Labelled(string text) => Scenes.FindAllByType<Label>().First(label => label.Text == text).Object;

    public void Open()
    {
        Scenes.Load(TovaroScene.Name);
        Host.Advance(2 * SettlingMilliseconds);
    }

    public void Click(string name) => Click(HeadlessHost.Shown(name));

    public void Click(StageObject target)
    {
        ScrollTo(target);
        Host.Click(target);
        Host.Advance(SettlingMilliseconds);
    }

    public void Type(string field, string text)
    {
        Host.Click(field);
        Host.Press(Key.A, KeyModifiers.Control);
        Host.Type(text);
    }

    /// <summary>Signs up, and so comes back to the sign-in form with its fields filled.</summary>
    public void SignUp()
    {
        Click("ButtonSignUp");
        Type("InputFieldEmail", Email);
        Type("InputFieldPassword", Password);
        Type("InputFieldCheckPassword", Password);
        Click("ButtonCreateAccount");
    }

    /// <summary>Runs frames until something shows, without waiting for the replies that are being held back.</summary>
    public void WaitFor(Func<bool> condition)
    {
        Host.WaitsForBackground = false;
        Assert.True(SpinWait.SpinUntil(() => { Host.Step(); return condition(); }, TimeSpan.FromMinutes(1)));
    }

    /// <summary>Lets every reply that is on its way arrive.</summary>
    public void Settle()
    {
        Host.WaitsForBackground = true;
        Host.Advance(SettlingMilliseconds);
    }

    public void Search(string words)
    {
        Click("TabSearch");
        Type("InputKeyword", words);
        Host.Press(Key.Enter);
        Host.Advance(SettlingMilliseconds);
    }

    public void OpenTitle(string title)
    {
        Search(title);
        Click(Entry(title, "Img"));
    }

    /// <summary>Changes the interface language through the home's chooser.</summary>
    public void ChooseLanguage(string iso)
    {
        Click("ProfilePicture");
        Click("ButtonLanguage");
        Click($"Option_{iso}");
    }

    /// <summary>Closes the info popup, and tells what it said.</summary>
    public string ReadPopup()
    {
        var message = Text("TextInfo");
        Click("ButtonCloseInfo");
        return message;
    }

    public void ScrollTo(StageObject target)
    {
        if (target.Parent?.GetInParents<ScrollView>() is null)
        {
            return;
        }

        Host.MoveTo(new Vector2(Screen.Width / 2, Screen.Height / 2));
        for (var turns = 0; turns < 60 && Math.Abs(OffCentre(target)) > Screen.Height / 4; turns++)
        {
            Host.Wheel(Math.Sign(OffCentre(target)));
            Host.Advance(100);
        }

        Host.Advance(SettlingMilliseconds);
    }

    /// <summary>
    /// Wheels a list back to its top at a reader's pace, and fails in the first frame in which one of the covers, or of the
    /// places of covers, shows its placeholder or nothing anywhere in the list's view.
    /// </summary>
    public void ScrollBackSeeingEachCover(IReadOnlyList<StageObject> covers)
    {
        var list = covers[0].GetInParents<ScrollView>()!;
        var view = list.Rect.PixelBounds;
        Host.MoveTo(HeadlessHost.CentreOf(list.Object));
        for (var turns = 0; turns < 200 && list.Offset.Y > 1; turns++)
        {
            Host.Wheel(1);
            for (var frame = 0; frame < 5; frame++)
            {
                Host.Step();
                Host.Draw();
                Assert.DoesNotContain(covers, cover =>
                    (cover.FindDescendant("Img") ?? cover).Rect.PixelBounds.IntersectsWith(view) && !HasCover(cover));
            }
        }

        Assert.True(list.Offset.Y <= 1, "The list did not come back to its top.");
    }

    public void Dispose() => Host.Dispose();

    private static float OffCentre(StageObject target) => HeadlessHost.CentreOf(target).Y - Screen.Height / 2;
}
