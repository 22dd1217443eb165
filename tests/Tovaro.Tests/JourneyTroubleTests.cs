using Stage.Controls;
using Storefront;
using Tests.Support;
using Tests.Support.Web;
using static Tovaro.Tests.Visit;

namespace Tovaro.Tests;

/// <summary>
/// Each step of a visit to the store while the back end is down, cuts its replies off or answers nonsense: the app goes
/// on, nothing is charged twice, and the next try once the back end is back works.
/// </summary>
public sealed class JourneyTroubleTests(BackendProcess backend) : IClassFixture<BackendProcess>, IDisposable
{

    private readonly Relay relay = new(backend);

    private Dictionary<string, Step> Steps => new Step[]
    {
        new("sign-in", visit =>
        {
            backend.SignUp(visit.Email, Password);
            visit.Click("ButtonApplyLanguage");
            visit.Type("InputFieldEmail", visit.Email);
            visit.Type("InputFieldPassword", Password);
        }, visit => visit.Click("ButtonLogin"), _ => Texts("TextMain").Contains(Cheap)),
        new("search", _ => { }, visit => visit.Search(Cheap), _ => Texts("TextMain").SequenceEqual([Cheap])),
        new("store page", visit => visit.Search(Cheap), OpenFromSearch, _ => Shows("BtnDownloadTrial")
            && HeadlessHost.Shown("BtnDownloadTrial").Require<Button>().Interactable),
        new("purchase", visit => visit.OpenTitle(Cheap), visit =>
        {
            visit.Click("HUDBuyBtn");
            visit.Click("BuyBtn");
        }, _ => UserModule.UserInfo.Balance == 70f && Shows("TextInfo") && Text("TextInfo") == "Purchase Success"),
        new("top-up", visit =>
        {
            visit.OpenTitle("Landlord with Whiskers");
            visit.Click("HUDBuyBtn");
            visit.Click("ChargeBtn");
        }, visit =>
        {
            visit.Click("AddCreditBtn");
            visit.Click("PaymentMethodBtn");
        }, visit => visit.Host.OpenedLinks.Count == 1),
    }.ToDictionary(step => step.Name);

    public static TheoryData<string, string> Cases
    {
        get
        {
            var cases = new TheoryData<string, string>();
            foreach (var (step, trouble) in Relay.Cases(["sign-in", "search", "store page", "purchase", "top-up"], charging: ["purchase", "top-up"]))
            {
                cases.Add(step, trouble);
            }

            return cases;
        }
    }

    public void Dispose() => relay.Dispose();

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_step_that_fails_can_be_tried_again_once_the_back_end_is_back(string stepName, string trouble)
    {
        var step = Steps[stepName];
        using var visit = stepName == "sign-in" ? new Visit(relay.Url) : SignedIn(backend, through: relay);
        step.Prepare(visit);

        Relay.Troubles[trouble](relay);
        step.Take(visit);
        visit.Host.Advance(6000);
        Assert.False(step.IsDone(visit), $"The {stepName} seemed to work while the back end was {trouble}.");
        Assert.NotEqual(40f, UserModule.UserInfo.Balance);

        relay.Mend();
        CloseWhatIsInTheWay(visit);
        step.Take(visit);
        Assert.True(step.IsDone(visit), $"The {stepName} did not work after the back end was {trouble}.");
        Assert.Empty(visit.Host.Crashes);
    }

    // The page shows what the search found at once; the rest of it comes from the back end, so a person who sees it
    // missing goes back and opens the page again.
    private static void OpenFromSearch(Visit visit)
    {
        if (Shows("HUDBuyBtn"))
        {
            visit.Click("ButtonBack");
        }

        visit.Click(Entry(Cheap, "Img"));
    }

    // What a person closes before trying again: the message about the failure.
    private static void CloseWhatIsInTheWay(Visit visit)
    {
        if (Shows("ButtonCloseInfo"))
        {
            visit.ReadPopup();
        }
    }

    /// <summary>A step of the visit: how to reach it, how to take it, and how to tell that it worked.</summary>
    private sealed record Step(string Name, Action<Visit> Prepare, Action<Visit> Take, Func<Visit, bool> IsDone);
}
