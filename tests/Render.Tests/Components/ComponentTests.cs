using System.Numerics;
using Newtonsoft.Json.Linq;
using Render.Components;
using SkiaSharp;
using Stage.Drawing;
using Tests.Support.Stories;
using static Tests.Support.Stories.Story;

namespace Render.Tests.Components;

public class ComponentTests
{
    [Fact]
    public void A_child_is_scaled_with_its_component_and_stays_where_a_job_put_it()
    {
        using var play = PlayCard([Image("a", "red.png").At(0, 0, 200, 200)], Change("a", "style: { left: 600 }"));

        play.Element("card").Render();

        Assert.Equal(new Vector2(200, 300), Child(play, "a").GetGameObject().Rect.Position);
        Assert.Equal(SKColors.Red, play.ColorAt(450, 150));
        Assert.NotEqual(SKColors.Red, play.ColorAt(450, 250));
    }

    [Fact]
    public void A_childs_text_keeps_the_components_props_after_its_effect()
    {
        using var play = PlayCard([Text("name", "I am ${who}").Typed(msPerLetter: 10)]);

        play.Advance(milliseconds: 500);

        Assert.Equal("I am Mei", play.TextOf("card"));
    }

    [Fact]
    public void A_render_starts_a_jobs_delay_afresh()
    {
        using var play = PlayCard([Text("name", "Early")], Change("name", "text: 'Late'").After(1000));
        play.Advance(milliseconds: 500);

        play.Element("card").Render();
        play.Advance(milliseconds: 800);
        Assert.Equal("Early", play.TextOf("card"));
        play.Advance(milliseconds: 300);

        Assert.Equal("Late", play.TextOf("card"));
    }

    [Fact]
    public void A_component_that_contains_itself_is_shown_once()
    {
        using var play = PlayCard([Text("name", "Once"), Element("component", "inner").Set("from", "card")]);

        play.Element("card").Render();

        Assert.Equal("name", Assert.Single(((KyComponent)play.Element("card")).Elements).GetId());
        Assert.Contains("contains itself", Assert.Single(play.Errors));
    }

    [Fact]
    public void A_groups_member_keeps_its_place_on_the_stage_and_can_be_clicked()
    {
        var member = Image("a", "red.png").At(300, 200, 100, 100).Set("groupId", "g").OnClick(Write("hit", "yes"));
        var group = Element("group", "g").At(100, 50, 0, 0).With("style: { opacity: 1 }");
        using var play = Game(Scene(group, member).Staying()).Variable("hit", "no").Picture("red.png", SKColors.Red).Play();

        play.Click("a");

        Assert.Equal(("yes", SKColors.Red), (play.Read("hit"), play.ColorAt(350, 250)));
        Assert.Equal(1, play.Element("a").GetGameObject().Require<Group>().Alpha);
    }

    private static KyGameObject Child(Playthrough play, string id) => ((KyComponent)play.Element("card")).Elements.GetElement(id)!;

    // An 800 by 600 component, shown at half its size.
    private static Playthrough PlayCard(ElementDraft[] children, params JobDraft[] jobs)
    {
        var card = JObject.Parse("{ id: 'card', props: { who: { type: 'text' } }, meta: { editorConfig: { width: 800, height: 600 } } }");
        card["elements"] = new JArray(children.Select(child => child.Json));
        card["data"] = new JObject { ["jobs"] = new JArray(jobs.Select(job => job.Json)) };
        var shown = Element("component", "card").At(100, 100, 400, 300).With("from: 'card', params: { who: 'Mei' }");
        return Game(Scene(shown).Staying()).Add("components", card).Picture("red.png", SKColors.Red).Play();
    }
}
