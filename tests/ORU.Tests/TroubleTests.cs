using Stage;
using Tests.Support;
using Tests.Support.Web;
using static ORU.Tests.Visit;

namespace ORU.Tests;

/// <summary>
/// Each step of a visit to the store while the back end is down, slow, cuts its replies off or answers nonsense: the app
/// goes on, the step's control can be used again, nothing is charged twice, and the next try after the back end is back
/// works.
/// </summary>
public sealed class TroubleTests(BackendProcess backend) : IClassFixture<BackendProcess>, IDisposable
{
    private static readonly Dictionary<string, Step> Steps = new Step[]
    {
        new("sign-up", visit =>
        {
            visit.Click("ButtonGoToSignUp");
            visit.Fill("InputFieldEmail", visit.Email);
            visit.Fill("InputFieldPassword", Password);
            visit.Fill("InputFieldCheckPassword", Password);
        }, "ButtonSignUp", _ => Scenes.FindAllByType<Listings.GameCard>().Any(), SignUpOrSignIn),
        new("sign-in", visit =>
        {
            visit.SignUp();
            visit.Click("ButtonAvatar", "ButtonLogout");
            visit.Enter();
            visit.Fill("InputFieldEmail", visit.Email);
            visit.Fill("InputFieldPassword", Password);
        }, "ButtonLogin", _ => Scenes.FindAllByType<Listings.GameCard>().Any()),
        new("store page", visit => visit.SignUp(), "ImageGame", _ => Shows("ButtonDonate"), visit => visit.Click("ButtonHome", "ImageGame")),
        new("donation", visit =>
        {
            visit.SignUp();
            visit.Click("ImageGame", "ButtonDonate");
            visit.Fill("InputFieldDonateAmount", "30");
        }, "ButtonCheck", _ => TextOf("ButtonDeposit/TextUserCoin") == "70" && Shows("ButtonDownload")),
        new("top-up", visit =>
        {
            visit.SignUp();
            visit.Click("ButtonDeposit", "AddCredit");
        }, "ButtonPay", visit => visit.Host.OpenedLinks.Count == 1),
    }.ToDictionary(step => step.Name);

    private readonly Relay relay = new(backend);

    public static TheoryData<string, string> Cases
    {
        get
        {
            var cases = new TheoryData<string, string>();
            foreach (var (step, trouble) in Relay.Cases(Steps.Keys, charging: ["donation", "top-up"]))
            {
                cases.Add(step, trouble);
            }

            return cases;
        }
    }

    public static TheoryData<string> StepNames => new(Steps.Keys);

    public void Dispose() => relay.Dispose();

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_step_that_fails_can_be_tried_again_once_the_back_end_is_back(string stepName, string trouble)
    {
        var step = Steps[stepName];
        using var visit = new Visit(relay.Url);
        step.Prepare(visit);

        Relay.Troubles[trouble](relay);
        visit.Click(step.Control);
        visit.Host.Advance(6000);
        Assert.False(step.IsDone(visit), $"The {stepName} seemed to work while the back end was {trouble}.");

        relay.Mend();
        (step.Retry ?? (again => again.Click(step.Control)))(visit);
        Assert.True(step.IsDone(visit), $"The {stepName} did not work after the back end was {trouble}.");
        Assert.Empty(visit.Host.Crashes);
    }

    [Theory]
    [MemberData(nameof(StepNames))]
    public void A_slow_back_end_finishes_a_step_once_for_two_presses(string stepName)
    {
        var step = Steps[stepName];
        using var visit = new Visit(relay.Url);
        step.Prepare(visit);

        var release = relay.HoldAll();
        visit.Host.WaitsForBackground = false;
        var place = HeadlessHost.CentreOf(HeadlessHost.Shown(step.Control));
        visit.Click(step.Control);
        visit.Host.Click(place);
        visit.Host.Advance(700);

        relay.Mend();
        release.SetResult();
        visit.Host.WaitsForBackground = true;
        visit.Host.Advance(2000);
        Assert.True(step.IsDone(visit), $"The slow {stepName} did not finish, or finished twice.");
        Assert.True(relay.CountOf("addStoreOrder") <= 1 && relay.CountOf("preRechargeAccount") <= 1);
        Assert.Empty(visit.Host.Crashes);
    }

    /// <summary>A step of the visit: how to reach it, the control that takes it, and how to tell that it worked.</summary>
    private sealed record Step(
        string Name, Action<Visit> Prepare, string Control, Func<Visit, bool> IsDone, Action<Visit>? Retry = null);

    // The account may have been made before its reply was lost; then the next try is to sign in with it.
    private static void SignUpOrSignIn(Visit visit)
    {
        visit.Click("ButtonSignUp");
        if (Shows("TextErrorMessage") && TextOf("TextErrorMessage").Contains("already has an account", StringComparison.Ordinal))
        {
            visit.Click("ButtonBackToLogin");
            visit.Fill("InputFieldEmail", visit.Email);
            visit.Fill("InputFieldPassword", Password);
            visit.Click("ButtonLogin");
        }
    }
}
