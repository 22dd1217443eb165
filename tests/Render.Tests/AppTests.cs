using Render.Models;
using Stage.Drawing;
using Stage.Objects;
using Stage.Packages;
using Tests.Support;
using static Tests.Support.Stories.Story;

namespace Render.Tests;

public class AppTests
{
    [Fact]
    public void The_start_hooks_run_around_the_start_and_the_mounting_hook_for_the_first_scene_only()
    {
        using var host = new HeadlessHost();
        var file = Path.Combine(host.DataFolder, "game.ab");
        Game(Scene().Mounted(Leave("default")), Scene()).WritePackage(file);
        using var package = Package.Open(file)!;
        var heard = new List<string>();
        var app = new App(new Config(1920, 1080, ""), package);
        (app.BeforeInit, app.AfterInit) = (() => heard.Add("before"), () => heard.Add("after"));
        app.Mounted = () => heard.Add($"mounted {app.SceneCanvas?.GetId()}");
        Stage.Scenes.Register("Bare", () =>
        {
            Stage.Scenes.Add(new StageObject("SceneCanvas").With(new Canvas(), new CanvasScaler()));
            Stage.Scenes.Add(new StageObject("Driver").With(new Driver(app)));
        });
        Stage.Scenes.Load("Bare");
        host.Step();

        app.Init();
        host.Until(() => app.SceneCanvas?.GetId() == "scene2");
        host.Step(5);

        Assert.Equal("before", heard[0]);
        Assert.Equal("after", heard[^1]);
        Assert.Equal(["mounted scene1"], heard.FindAll(line => line.StartsWith("mounted", StringComparison.Ordinal)));
    }

    private sealed class Driver(App app) : Stage.Objects.Component
    {
        protected override void OnFrame() => app.Update();
    }
}
