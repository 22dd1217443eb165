/*
 * Packs the example printed in the guide and plays it to its end, then checks that broken JSON is
 * refused. Each test has a temporary folder of its own, in which Pack writes game.json and the
 * packer leaves hello.ab; Dispose deletes it.
 */
using Tests.Support;
using Tests.Support.Stories;

namespace Render.Tests.Samples;

/// <summary>Follows the guide for authors, with the very game that is printed in it.</summary>
public sealed class FirstGameTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("oru-author-");

    private string Package => Path.Combine(folder.FullName, "hello.ab");

    [Fact]
    public void The_first_game_of_the_guide_packs_and_plays()
    {
        var guide = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "game-format.md"));
        // Takes the text from the first json fence to the next fence, so the game has to stay the
        // first such block in the guide.
        Pack(guide.Split("```json")[1].Split("```")[0]);

        using var play = new Playthrough(Package);
        play.Advance(milliseconds: 2000);
        Assert.Equal("Good evening. Click to come in.", play.ShownText);
        play.Click();
        play.Click("cocoa");
        Assert.Equal("Here is your cocoa. Good night!", play.ShownText);
        play.Click();

        Assert.Equal(0, play.Host.ExitStatus);
        Assert.Empty(play.Errors);
    }

    [Fact]
    public void A_slip_in_the_json_is_reported_with_its_line_and_nothing_is_packed()
    {
        var failure = Assert.Throws<InvalidOperationException>(() => Pack("{\n  \"app\": {}\n  \"scenes\": []\n}"));

        Assert.Contains("game.json, line 3:", failure.Message);
        Assert.False(File.Exists(Package));
    }

    public void Dispose() => folder.Delete(recursive: true);

    private void Pack(string game)
    {
        File.WriteAllText(Path.Combine(folder.FullName, "game.json"), game);
        PackedSamples.RunPacker(folder.FullName, Package);
    }
}
