using Tests.Support;
using Xunit.Abstractions;
using Tests.Support.Stories;

namespace Render.Tests.Samples;

/// <summary>
/// A player who presses anything in the sample game, played alone, starting it again when it ends. For a simulated hour,
/// run it by hand with ORU_MONKEY_MINUTES=60.
/// </summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    [Fact]
    public void Pressing_anything_at_random_crashes_nothing_and_writes_nothing_outside_the_data_folder()
    {
        var data = Directory.CreateTempSubdirectory("oru-monkey-");
        var monkey = new Monkey(seed: 63);
        monkey.Play(Monkey.Campaign, () => new Playthrough(PackedSamples.Game, data.FullName) is var play ? (play, play.Host) : default);
        data.Delete(recursive: true);
        output.WriteLine($"{monkey.Actions} actions, {monkey.Restarts} restarts");
        Assert.True(monkey.Actions > 100);
    }
}
