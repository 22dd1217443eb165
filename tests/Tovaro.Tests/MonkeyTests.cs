using Tests.Support;
using Xunit.Abstractions;

namespace Tovaro.Tests;

/// <summary>
/// A person who presses anything, signed in at the store and in the games that they start from it. For a simulated hour,
/// run it by hand with ORU_MONKEY_MINUTES=60.
/// </summary>
public sealed class MonkeyTests(BackendProcess backend, ITestOutputHelper output) : IClassFixture<BackendProcess>
{
    [Fact]
    public void Pressing_anything_at_random_crashes_nothing_and_writes_nothing_outside_the_data_folder()
    {
        var monkey = new Monkey(seed: 62);
        monkey.Play(Monkey.Campaign, () => Visit.SignedIn(backend) is var visit ? (visit, visit.Host) : default);
        output.WriteLine($"{monkey.Actions} actions, {monkey.Restarts} restarts");
        Assert.True(monkey.Actions > 100);
    }
}
