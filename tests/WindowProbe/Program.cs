using Stage;
using Stage.Desktop;
using Stage.Drawing;
using Stage.Objects;
using WindowProbe;

// The smallest app with a real window. It prints what reaches the stage, for a test that plays the person from outside.
return DesktopApp.Run(new DesktopOptions("Probe", args[0]) { LandscapeSize = new(800, 400) }, () =>
{
    Lifetime.Quitting += () => Console.WriteLine("quitting");
    Scenes.Add(new StageObject("Page").With(new Canvas(), new Image { Color = new(0xFF2386F8) }, new Reporter()));
});
