/*
 * Starts the built program and checks it from outside, by its windows, exit codes and error
 * output. Two tests drive it through MirroredApp, which is also given a launcher to run inside the
 * test process, so that a test can name objects and ask for the current scene there. The last test
 * runs the program alone, for starts that must fail.
 */
using Render;
using Stage;
using Tests.Support;
using Tests.Support.Stories;
using Tests.Support.Windows;

namespace OruApp.Tests;

/// <summary>Runs the built program itself.</summary>
public sealed class ProgramTests
{
    private const string Password = "lanterns7";

    [Fact]
    public void In_a_real_window_a_new_player_signs_up_downloads_plays_comes_back_and_quits()
    {
        using var backend = new BackendProcess();
        // Signing up creates an account, so the program and its twin each get a back end; on a
        // shared one the same address would be registered twice.
        using var twinsBackend = new BackendProcess();
        using var app = new MirroredApp(
            () => Launcher.Start(new LaunchOptions { Backend = twinsBackend.GraphQLUrl }, new Settings()),
            "--backend",
            backend.GraphQLUrl);

        app.Click("ButtonGoToSignUp");
        app.Fill("InputFieldEmail", "mei@example.com");
        app.Fill("InputFieldPassword", Password);
        app.Fill("InputFieldCheckPassword", Password);
        app.Click("ButtonSignUp", "ImageGame", "ButtonPreviewDownloadTrial", "ButtonPreviewPlayTrial");
        // Asks the twin in this process, as the program's own scene is out of reach.
        Assert.Equal(PlayerScene.Name, Scenes.Current);

        app.Click(RunningGame.ObjectOf("speak-1"));
        app.Click(RunningGame.ObjectOf("exit"));
        app.WaitToSee(HeadlessHost.Shown("ImageGame"));

        // The program is ended before its errors are read, so lines written while it quits are
        // checked too.
        Assert.Equal(0, app.Program.Terminate());
        // The store's lists write as an error that they load again; anything else there is a fault.
        Assert.DoesNotContain(
            app.Program.Errors.Split('\n'),
            line => line.StartsWith("Error:", StringComparison.Ordinal) && !line.StartsWith("Error: 刷新 ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_game_played_alone_ends_the_program_with_its_exit_command()
    {
        using var app = new MirroredApp(
            () => Launcher.Start(new LaunchOptions { Game = PackedSamples.Game }, new Settings()), "--game", PackedSamples.Game);

        app.Click(RunningGame.ObjectOf("speak-2"));
        app.Click(RunningGame.ObjectOf("exit"));

        // Nothing terminates the program here, so the exit command itself has to end it, with code
        // 0.
        Assert.Equal(0, app.Program.WaitForExit());
    }

    [Theory]
    [InlineData("--game missing.ab", "Failed to load AssetBundle: missing.ab")]
    [InlineData("--scene Nowhere", "\"Nowhere\" is not the name of a storefront.")]
    [InlineData("--window 5x5", "\"5x5\" is not a size such as 1280x720.")]
    [InlineData("--backend file:///graphql", "\"file:///graphql\" is not an http or https address.")]
    public void What_cannot_be_started_is_explained_and_fails(string arguments, string explanation)
    {
        using var screen = new VirtualScreen();
        var data = Directory.CreateTempSubdirectory("oru-app-");
        // Arguments are cut at each space, so a case cannot hold a value that contains one.
        using var app = ChildProcess.OfProject(screen.Display, "App", ["--data", data.FullName, .. arguments.Split(' ')]);

        Assert.Equal(1, app.WaitForExit());
        data.Delete(recursive: true);
        Assert.Contains(explanation, app.Errors, StringComparison.Ordinal);
    }
}
