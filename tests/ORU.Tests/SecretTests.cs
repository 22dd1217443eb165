/*
 * Plays one whole visit through the storefront, collects each password and token as it comes into
 * use, and then searches the log and the device's data folder for them. The tokens of both
 * sign-ins go into one set, since the second may bring new ones. The search comes after the quit,
 * so that it also covers what is written on leaving.
 */
using System.Text;
using Render.Apis;
using Stage;
using Storefront;
using Tests.Support;
using Tests.Support.Stories;
using static ORU.Tests.Visit;

namespace ORU.Tests;

/// <summary>What a whole visit leaves on the device and in the log.</summary>
public sealed class SecretTests(BackendProcess backend) : IClassFixture<BackendProcess>
{
    [Fact]
    public void After_signing_up_and_in_topping_up_donating_and_playing_no_secret_is_in_the_log_or_a_file_in_the_clear()
    {
        using var visit = new Visit(backend.GraphQLUrl, playsGames: true);
        HashSet<string> secrets = [Password];
        visit.SignUp();
        secrets.UnionWith([StoredSignIn.Token, StoredSignIn.RefreshToken]);

        visit.Click("ButtonDeposit", "AddCredit", "ButtonPay");
        Assert.True(backend.ConfirmPayment(Assert.Single(visit.Host.OpenedLinks)));
        // The payment was confirmed at the back end, past the app, so time has to pass before the
        // top-up can show it.
        visit.Host.Advance(11_000);
        visit.Click("ButtonConfirm", "ButtonClose");

        visit.Click("ButtonAvatar", "ButtonLogout");
        visit.Enter();
        visit.Fill("InputFieldEmail", visit.Email);
        visit.Fill("InputFieldPassword", Password);
        visit.Click("ButtonLogin");
        secrets.UnionWith([StoredSignIn.Token, StoredSignIn.RefreshToken]);

        visit.Click("ImageGame", "ButtonDonate");
        visit.Fill("InputFieldDonateAmount", "30");
        visit.Click("ButtonCheck", "ButtonDownload", "ButtonPlay");
        visit.Host.Until(() => RunningGame.SceneId is not null);
        visit.Host.Advance(2000);
        visit.Click(RunningGame.ObjectOf("speak-1"));
        visit.Host.Advance(2000);
        Lifetime.Quit();
        visit.Host.Step();

        // 100 to begin with, plus 10 topped up, less 30 donated leaves 80, and 80 + 30 is 110.
        Assert.Equal("110", $"{UserModule.UserInfo.Balance + 30}");
        Assert.DoesNotContain("", secrets);
        // Latin-1 turns every byte into one character, so binary files can be searched as well.
        var places = visit.Host.LogLines.Select(line => ("the log", line))
            .Concat(Directory.GetFiles(visit.Host.DataFolder, "*", SearchOption.AllDirectories)
                .Select(file => (file, File.ReadAllText(file, Encoding.Latin1))))
            .ToList();
        // A search through next to nothing would pass without proving anything.
        Assert.True(places.Count > 10);
        foreach (var (place, text) in places)
        {
            Assert.All(secrets, secret => Assert.False(text.Contains(secret, StringComparison.Ordinal), $"{place} holds a secret."));
        }
    }
}
