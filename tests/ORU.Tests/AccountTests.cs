using System.Numerics;
using Stage;
using Stage.Controls;
using Tests.Support;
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
        visit.Click(panel switch
        {
            "ORUPanelSignUp" => ["ButtonGoToSignUp"],
            "ORUPanelResetPassword" => ["ButtonGoToForgotPassword"],
            _ => [],
        });

        var before = Places(panel);
        visit.Click(submit);
        Assert.Equal("Email must not be empty.", TextOf("TextErrorMessage"));
        Assert.Equal(before, Places(panel));
    }

    private static List<Vector2> Places(string panel) =>
        [.. HeadlessHost.Shown(panel).GetAllInChildren<Button>().Select(button => HeadlessHost.CentreOf(button.Object))];
}
