/*
 * Starts a visit with the back end stopped, then restarts it and signs up in the same visit,
 * without loading the scene again.
 */
using Tests.Support;
using static ORU.Tests.Visit;

namespace ORU.Tests;

public class SignInTests(BackendProcess backend) : IClassFixture<BackendProcess>
{
    [Fact]
    public void A_store_that_cannot_be_reached_says_so_and_is_asked_again_at_the_next_sign_in()
    {
        // Stopped first, because the visit's constructor already enters the store.
        backend.Stop();
        using var visit = new Visit(backend);
        Assert.True(Shows("TextErrorMessage"));
        Assert.NotEqual("", TextOf("TextErrorMessage"));

        backend.Restart();
        visit.SignUp();
        Assert.True(Shows("ORUPanelHome"));
        Assert.Equal(10, Stage.Scenes.FindAllByType<Listings.GameCard>().Count());
    }
}
