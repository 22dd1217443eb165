/*
 * Checks how a component shows its children and runs its jobs in a headless game. The tests,
 * except the last, call PlayCard, which builds the component card from the given children and jobs
 * and puts an empty scene after it; they then move time on, render again or click, and read back
 * texts, colours or positions. The card is laid out at 800 by 600 but shown at 400 by 300 from the
 * point (100, 100), so a child's own coordinates must be halved and shifted by 100 to find its
 * pixels.
 */
using System.Numerics;
using Newtonsoft.Json.Linq;
using Render.Components;
using SkiaSharp;
using Stage.Drawing;
using Stage.Text;
using Tests.Support;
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

        // Positions count from the card's centre with y upwards, so left 600 becomes 600 - 400 =
        // 200 and top 0 becomes 300. On the stage the picture covers 400 to 500 across and 100 to
        // 200 down. The point at 250 lies below that, but would be red if the height were not
        // halved.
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

        // The render comes 500 ms into a delay of 1000 ms. The next check is 1300 ms after the
        // start but only 800 ms after the render, so the old delay must no longer count; the last
        // one is 1100 ms after the render.
        play.Element("card").Render();
        play.Advance(milliseconds: 800);
        Assert.Equal("Early", play.TextOf("card"));
        play.Advance(milliseconds: 300);

        Assert.Equal("Late", play.TextOf("card"));
    }

    [Fact]
    public void A_buttons_caption_takes_the_components_props_like_its_text_siblings()
    {
        using var play = PlayCard([Text("name", "I am ${who}"), Element("btn", "press").Set("text", "Ask ${who}").At(0, 300, 400, 100)]);
        Assert.Equal(["I am Mei", "Ask Mei"], ShownTexts(play));

        play.Element("card").Render();

        Assert.Equal(["I am Mei", "Ask Mei"], ShownTexts(play));
    }

    [Theory]
    [InlineData("wheel")]
    [InlineData("drag")]
    public void A_scrolling_text_in_a_component_takes_the_wheel_and_a_drag(string gesture)
    {
        var lines = string.Join('\n', Enumerable.Range(1, 12));
        using var play = PlayCard([Text("log", lines).At(0, 0, 800, 200).With("style: { overflow: 'scroll' }")]);
        var box = Child(play, "log").GetGameObject();
        var content = box.GetInChildren<Label>()!.Rect;
        // The centre of the content moves between -end, where the first lines show, and +end,
        // where the last ones do. A content 600 high, for example, would have an end of 200 and
        // travel 400.
        var end = (content.Height - 200) / 2;
        Assert.Equal(-end, content.Position.Y);
        var centre = HeadlessHost.CentreOf(box);

        if (gesture == "wheel")
        {
            // The wheel acts on what lies under the pointer, so the pointer has to be over the
            // text first.
            play.Host.MoveTo(centre);
            play.Host.Wheel(-30);
        }
        else
        {
            play.Host.Drag(centre, centre + new Vector2(0, 200));
        }

        play.Advance(milliseconds: 1000);

        Assert.Equal(end, content.Position.Y, tolerance: 0.1f);
    }

    [Theory]
    [InlineData("a branch")]
    [InlineData("an element job's own jobs")]
    public void A_delayed_job_is_not_cancelled_by_a_job_list_that_its_own_list_starts(string nested)
    {
        // This job comes first in the list, so it is already waiting when starter begins a list of
        // its own. If that start cancelled waiting jobs, 'Early' would stay.
        var late = Change("name", "text: 'Late'").After(500);
        var starter = nested == "a branch"
            ? Job("if").When("$${who}", "=", "Mei", Change("other", "text: 'Now'"))
            : Change("other", "text: 'Now'").Add("jobs", Change("other", "text: 'Also now'").Json);
        using var play = PlayCard([Text("name", "Early"), Text("other", "")], late, starter);

        play.Advance(milliseconds: 600);

        Assert.Contains("Late", ShownTexts(play));
    }

    [Fact]
    public void The_delayed_jobs_that_an_endless_branch_starts_are_let_go_once_they_have_run()
    {
        var branch = Job("if").With("delay: 100, repeat: -2").When("$${who}", "=", "Mei", Change("name", "text: 'Tick'").After(50));
        using var play = PlayCard([Text("name", "Early")], branch);

        // Long enough for the branch to start far more than five delayed jobs, so the upper bound
        // below fails if those that have run are kept. The lower bound shows that the branch
        // itself is still going.
        play.Advance(milliseconds: 2000);

        Assert.Equal("Tick", play.TextOf("card"));
        // The endless branch itself, and the few runs that it started within the last 50 ms.
        Assert.InRange(((KyComponent)play.Element("card")).WaitingJobs, 1, 5);
    }

    [Fact]
    public void A_language_change_translates_children_and_what_the_branch_that_holds_gave_them()
    {
        // The greeting element has no text of its own, so its words can come only from this job,
        // and its translation is filed under the path within the job, payload.text.
        var greet = Change("greeting", "text: 'Hello'").Translated("zh-TW", "payload.text", "你好");
        using var play = PlayCard(
            [Text("name", "Mei").Translated("zh-TW", "text", "小梅"), Text("greeting", "")],
            Job("if").When("$${who}", "=", "Mei", greet).Else(Change("greeting", "text: 'Go away'")));
        Assert.Equal(["Mei", "Hello"], ShownTexts(play));

        play.Click("switch");

        Assert.Equal(["小梅", "你好"], ShownTexts(play));
    }

    [Fact]
    public void A_components_sound_is_heard_until_the_component_ends()
    {
        using var play = PlayCard([Audio("sound", "chime", "chime.wav").With("autoplay: true, repeat: -1")]);
        Assert.True(((KyAudio)Child(play, "chime")).IsSounding);
        Assert.False(Child(play, "chime").IsCompleted());

        // The sound repeats without end, so only the change to the empty second scene, which ends
        // the card, can remove it.
        play.Click();

        Assert.Empty(App.Audios);
    }

    [Theory]
    [InlineData("card")]
    [InlineData("frame")]
    public void A_component_that_contains_itself_directly_or_through_another_is_shown_once(string inner)
    {
        // With 'card' the component holds itself at once; with 'frame' the circle is card, frame,
        // card.
        using var play = PlayCard([Text("name", "Once"), Element("component", "inner").Set("from", inner)]);

        play.Element("card").Render();

        Assert.Equal(["Once"], ShownTexts(play));
        // Assert.Single spans both renders: the second must not report the circle again.
        Assert.Contains("contains itself", Assert.Single(play.Errors));
    }

    [Fact]
    public void A_groups_member_keeps_its_place_on_the_stage_and_can_be_clicked()
    {
        // The member covers 300 to 400 across and 200 to 300 down, counted from the stage. If the
        // group's (100, 50) were added, it would start at 400 across and miss the point (350, 250)
        // checked below.
        var member = Image("a", "red.png").At(300, 200, 100, 100).Set("groupId", "g").OnClick(Write("hit", "yes"));
        var group = Element("group", "g").At(100, 50, 0, 0).With("style: { opacity: 1 }");
        using var play = Game(Scene(group, member).Staying()).Variable("hit", "no").Picture("red.png", SKColors.Red).Play();

        play.Click("a");

        Assert.Equal(("yes", SKColors.Red), (play.Read("hit"), play.ColorAt(350, 250)));
        Assert.Equal(1, play.Element("a").GetGameObject().Require<Group>().Alpha);
    }

    /// <summary>
    /// Children are looked up in the component's own Elements; an id that is not there shows up as
    /// a null reference in the test.
    /// </summary>
    private static KyGameObject Child(Playthrough play, string id) =>
        ((KyComponent)play.Element("card")).Elements.GetElement(id)!;

    /// <summary>
    /// Button captions count as well as texts, and empty labels are not left out, so a comparison
    /// with a whole list must name them all in order.
    /// </summary>
    private static IEnumerable<string> ShownTexts(Playthrough play) =>
        play.Element("card").GetGameObject().GetAllInChildren<Label>().Select(label => label.Text);

    // An 800 by 600 component, shown at half its size.
    private static Playthrough PlayCard(ElementDraft[] children, params JobDraft[] jobs)
    {
        // The component declares the prop who without a name in it; the element's params supply
        // 'Mei', on which the texts and conditions of the tests rely.
        var card = JObject.Parse("{ id: 'card', props: { who: {} }, meta: { editorConfig: { width: 800, height: 600 } } }");
        card["elements"] = new JArray(children.Select(child => child.Json));
        card["data"] = new JObject { ["jobs"] = new JArray(jobs.Select(job => job.Json)) };
        var shown = Element("component", "card").At(100, 100, 400, 300).With("from: 'card', params: { who: 'Mei' }");
        // Each game gets this component, but it is shown only when a test nests it in the card.
        var frame = JObject.Parse("{ id: 'frame', elements: [{ _cid: 'framed', type: 'component', from: 'card' }] }");
        return Game(Scene(shown, Button("switch").OnClick(Command("language", "code: 'zh-TW'"))), Scene().Staying())
            .Add("components", card, frame).Picture("red.png", SKColors.Red).Sound("chime.wav", 1000).Play();
    }
}
