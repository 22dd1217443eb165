/*
 * Checks which object gets a click, hover or drag, and when a quick repeated press is ignored
 * because the screen changed under it. Small handler components write words to one shared list,
 * and tests compare that list with the expected sequence, so order matters as much as content.
 * Boxes added later to a page lie over earlier ones, which decides what a press hits first. The
 * number passed with a click is its place in a quick run: 1 starts a run, 2 and 3 continue it.
 */
using System.Numerics;
using Stage.Drawing;
using Stage.Input;
using Stage.Objects;
using Tests.Support;
using static Stage.Tests.Boxes;

namespace Stage.Tests.Input;

public sealed class PointerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> heard = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_click_goes_to_the_topmost_hit_and_bubbles_to_the_nearest_handler()
    {
        // The group makes the cover invisible, yet it still stops the click until BlocksHits is
        // turned off.
        var cover = Box("Cover", 0, 0, 500, 500).With(new Group { Alpha = 0 }).With(Box("Part", 0, 0, 500, 500));
        Page(Box("Card", 0, 0, 100, 100).With(new Clicks(heard)).With(Box("Icon", 0, 0, 50, 50)), cover);
        host.Click(new Vector2(25));
        Assert.Empty(heard);

        cover.Require<Group>().BlocksHits = false;
        host.Click("Icon");
        // The press starts on the card and is let go outside it, so it adds an exit but no second
        // click. Moving from the icon to its card adds no second enter either.
        host.Drag(new(50, 50), new(300, 50));

        Assert.Equal(["enter", "click", "exit"], heard);
    }

    [Fact]
    public void A_drag_that_another_object_takes_is_not_a_click()
    {
        Page(Box("List", 0, 0, 500, 500).With(new Drags(heard)).With(Box("Card", 0, 0, 400, 400).With(new Clicks(heard))));

        // A move of 4 units still counts as a click, while one of 200 is taken by the list as a
        // drag. Both stay over the card, so there is one enter and no exit.
        host.Drag(new(50, 50), new(50, 54));
        host.Drag(new(50, 50), new(50, 250));

        Assert.Equal(["enter", "click", "begin", "end"], heard);
    }

    [Fact]
    public void A_quick_flick_after_a_flick_scrolls_though_the_list_has_moved_another_card_under_the_pointer()
    {
        var card = Box("Card", 0, 0, 400, 400).With(new Clicks(heard));
        Page(Box("List", 0, 0, 500, 500).With(new Drags(heard)).With(card));
        host.Drag(new(50, 50), new(50, 250));
        // Hiding the card stands in for a list that has moved on: the next press finds another
        // object in the same place.
        card.Active = false;

        host.MoveTo(new Vector2(50, 50));
        // As the second press of a run on a changed spot this would not count as a click, but it
        // must still be able to start a drag.
        host.Press(clicks: 2);
        host.MoveTo(new Vector2(50, 250));
        host.Release();

        Assert.Equal(["enter", "begin", "end", "begin", "end"], heard);
    }

    [Fact]
    public void Losing_the_window_focus_lets_go_of_the_pointer_and_the_keys_without_a_click()
    {
        Page(Box("Card", 0, 0, 100, 100).With(new Clicks(heard)));
        host.Press(new Vector2(50));
        host.KeyDown(Key.Space);
        Assert.True(Pointer.IsHeld && Keyboard.IsHeld(Key.Space));

        host.Loop.SetPaused(true);
        // Pausing lets go of the pointer and the key by the next step, so the release that follows
        // finds no press to finish as a click.
        host.Step();
        Assert.False(Pointer.IsHeld || Keyboard.IsHeld(Key.Space));
        host.Release();

        Assert.Equal(["enter"], heard);
    }

    /// <summary>
    /// Each row holds what the first tap brings up, the press numbers sent and who should hear
    /// them. A continued run is ignored by a button newly under the pointer, but a fresh press, or
    /// a screen ground, takes it.
    /// </summary>
    public static TheoryData<string, int[], string[]> QuickPresses => new()
    {
        { "another button", [1, 2, 3], ["first"] },
        { "another button", [1, 1], ["first", "second"] },
        { "the same button", [1, 2, 3], ["first", "first", "first"] },
        { "another ground", [1, 2], ["first", "second"] },
    };

    [Theory]
    [MemberData(nameof(QuickPresses))]
    public void A_quick_press_counts_only_where_the_last_press_landed(string firstBringsUp, int[] clicks, string[] expected)
    {
        var isGround = firstBringsUp == "another ground";
        var second = Box("Second", 0, 0, 200, 200).With(isGround ? new GroundTaps("second", heard) : new Taps("second", heard));
        var first = Box("First", 0, 0, 200, 200).With(isGround ? new GroundTaps("first", heard) : new Taps("first", heard));
        // Both boxes fill the same area, and the first is added last so that it is on top. Hiding
        // it uncovers the second.
        Page(second, first);
        // Require finds a GroundTaps here as well, since it derives from Taps. Only "the same
        // button" keeps the first box active.
        first.Require<Taps>().Tapped += () => first.Active = firstBringsUp == "the same button";

        foreach (var count in clicks)
        {
            host.Click(new Vector2(100), count);
        }

        Assert.Equal(expected, heard);
    }

    /// <summary>
    /// The first tap may change what lies at the place of the next presses. Once it has, both the
    /// second and the third press of the run are ignored.
    /// </summary>
    public static TheoryData<string, string[]> ChangesUnderTheSecondPress => new()
    {
        { "nothing", ["first", "second", "second"] },
        { "a control appeared", ["first"] },
        { "a control moved there", ["first"] },
        { "the control was replaced", ["first"] },
    };

    [Theory]
    [MemberData(nameof(ChangesUnderTheSecondPress))]
    public void A_quick_press_elsewhere_counts_unless_the_first_changed_what_lies_there(string change, string[] expected)
    {
        var page = Page(Box("Second", 300, 0, 200, 200).With(new Taps("second", heard)));
        var first = Box("First", 0, 0, 200, 200).With(new Taps("first", heard));
        // Stands clear of both pressed points until one of the cases moves it over the second box.
        var other = Box("Other", 600, 0, 200, 200).With(new Taps("other", heard));
        page.AddChild(first);
        page.AddChild(other);
        first.Require<Taps>().Tapped += () =>
        {
            switch (change)
            {
                case "a control appeared":
                    page.AddChild(Box("Confirm", 300, 0, 200, 200).With(new Taps("confirm", heard)));
                    break;
                case "a control moved there":
                    other.Rect.Pin(Vector2.Zero, new(300, 0), new(200, 200));
                    break;
                case "the control was replaced":
                    HeadlessHost.Shown("Second").Destroy();
                    // The new box has the same name, place and word as the old one, so only its
                    // being another object can keep the press from counting.
                    page.AddChild(Box("Second", 300, 0, 200, 200).With(new Taps("second", heard)));
                    break;
            }
        };

        host.Click(new Vector2(100));
        host.Click(new Vector2(400, 100), clicks: 2);
        host.Click(new Vector2(400, 100), clicks: 3);

        Assert.Equal(expected, heard);
    }

    private class Taps(string name, List<string> heard) : Component, IClickHandler
    {
        public event Action? Tapped;

        public void OnClick(PointerEvent pointer)
        {
            // The name is noted before the event is raised, so it is in the list even if a
            // listener hides or replaces objects.
            heard.Add(name);
            Tapped?.Invoke();
        }
    }

    /// <summary>
    /// Adds only the marker interface, so any difference in the results comes from being a ground.
    /// </summary>
    private sealed class GroundTaps(string name, List<string> heard) : Taps(name, heard), IScreenGround;

    private sealed class Clicks(List<string> heard) : Component, IClickHandler, IHoverHandler
    {
        public void OnClick(PointerEvent pointer) => heard.Add("click");

        public void OnPointerEnter(PointerEvent pointer) => heard.Add("enter");

        public void OnPointerExit(PointerEvent pointer) => heard.Add("exit");
    }

    private sealed class Drags(List<string> heard) : Component, IDragHandler
    {
        public void OnBeginDrag(PointerEvent pointer) => heard.Add("begin");

        /// <summary>
        /// Moves are not noted, since their number depends on how the host splits a drag.
        /// Implementing the interface is enough to take the drag from the card.
        /// </summary>
        public void OnDrag(PointerEvent pointer)
        {
        }

        public void OnEndDrag(PointerEvent pointer) => heard.Add("end");
    }
}
