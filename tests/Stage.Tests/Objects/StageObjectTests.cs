/*
 * Checks the life of components and the search for objects in a scene. Witness writes its
 * callbacks into the list that the test hands it, so one sequence of names proves both their order
 * and their number.
 */
using Stage.Objects;
using Tests.Support;

namespace Stage.Tests.Objects;

public sealed class StageObjectTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> steps = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_component_lives_from_when_its_object_is_first_shown_until_it_is_destroyed()
    {
        var panel = new StageObject("Panel", new StageObject("Child").With(new Witness(steps))).Hidden();
        Scenes.Add(panel);
        host.Step();
        Assert.Empty(steps);

        panel.Active = true;
        host.Step(2);
        panel.Active = false;
        host.Step();
        panel.Active = true;
        host.Step();
        panel.Destroy();
        host.Step();

        // Showing the panel again brings a second show but no second create or start, and
        // destroying a shown object hides it first.
        Assert.Equal(["create", "show", "start", "frame", "frame", "hide", "show", "frame", "hide", "destroy"], steps);
    }

    [Fact]
    public void Objects_are_found_by_path_name_and_type_and_templates_are_copied()
    {
        var template = StageObject.Template(() => new StageObject("Row", new StageObject("Title").With(new Witness(steps))));
        var list = Scenes.Add(new StageObject("List", template));
        Assert.Null(Scenes.Find("Title"));
        Assert.Null(Scenes.FindByType<Witness>());
        Assert.NotNull(list.Find("Row/Title"));

        var copy = template.Copy(list);

        // The template's row has the same path as the copy, yet a search of the scene passes it
        // by, while list.Find above does reach into it.
        Assert.Same(copy.Child("Title"), Scenes.Find("List/Row/Title"));
        Assert.Same(copy.Child<Witness>("Title"), Scenes.FindByType<Witness>());
        Assert.Contains("List/Row", Assert.Throws<InvalidOperationException>(() => copy.Child("Price")).Message);
    }

    private sealed class Witness(List<string> steps) : Component
    {
        protected override void OnCreate() => steps.Add("create");

        protected override void OnShow() => steps.Add("show");

        protected override void OnStart() => steps.Add("start");

        protected override void OnFrame() => steps.Add("frame");

        protected override void OnHide() => steps.Add("hide");

        protected override void OnDestroy() => steps.Add("destroy");
    }
}
