/*
 * Drives buttons, toggles, drop-downs, scroll views and pagers with pointer, wheel and key input
 * from a headless host, then reads the controls' state. The sheet puts a control at known screen
 * coordinates, by default from (100, 400) to (400, 440), and the literal positions in the tests
 * rely on that. Movement that goes on after the input, such as inertia, is given time to settle
 * through Advance. xUnit builds a new instance for each test, so host and sheet are not carried
 * over, and Dispose fails a test whose host has gathered errors.
 */
using System.Globalization;
using System.Numerics;
using Stage.Controls;
using Stage.Drawing;
using Stage.Input;
using Stage.Objects;
using Tests.Support;

namespace Stage.Tests.Controls;

public sealed class ControlTests : IDisposable
{
    /// <summary>
    /// Initialisers run in the order written, so the host exists before the sheet adds its canvas
    /// to the scene.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly Sheet sheet = new();

    public void Dispose()
    {
        // The errors are read before the host goes and asserted only after it is disposed, so a
        // failed assertion cannot leave the host undisposed.
        var errors = host.Errors;
        host.Dispose();
        Assert.Empty(errors);
    }

    [Fact]
    public void A_button_answers_clicks_and_once_tabbed_to_keys_but_not_while_disabled()
    {
        var button = sheet.Put(new Button());
        var clicks = 0;
        button.Clicked += () => clicks++;
        host.Click(button.Object);
        host.Press(Key.Space);
        Assert.Equal((1, ControlState.Hovered), (clicks, button.State));

        // The click on an empty corner takes the pointer off the button. Tab then gives the button
        // the focus, so this Space counts where the earlier one did not.
        host.Click(Vector2.One);
        host.Press(Key.Tab);
        host.Press(Key.Space);
        Assert.Equal((2, ControlState.Focused), (clicks, button.State));

        // The group sits on the parent, so the button must find its disabled state further up the
        // tree. The click leaves the count at 2.
        button.Object.Parent!.Add(new Group { Interactable = false });
        host.Click(button.Object);
        Assert.Equal((2, ControlState.Disabled), (clicks, button.State));
    }

    /// <summary>
    /// The run is a first press, a second press in quick succession and, after a pause, a new first
    /// press. All 3 count by default, but only 2 when the second is taken as part of the first.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 2)]
    public void A_button_that_takes_a_double_press_as_one_counts_only_the_first_of_a_quick_run(bool asOne, int expected)
    {
        var button = sheet.Put(new Button { TakesDoublePressAsOne = asOne });
        var clicks = 0;
        button.Clicked += () => clicks++;
        var centre = HeadlessHost.CentreOf(button.Object);

        host.Click(centre);
        host.Click(centre, clicks: 2);
        host.Advance(1000);
        host.Click(centre);

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void Quick_presses_on_controls_that_stood_still_all_count()
    {
        var (one, two) = (sheet.Put(new Toggle(), x: 100, width: 40), sheet.Put(new Toggle(), x: 190, width: 40));
        var button = sheet.Put(new Button(), y: 300, width: 112);
        var clicks = 0;
        button.Clicked += () => clicks++;
        var (first, second) = (sheet.Put(new InputField(), y: 200), sheet.Put(new InputField(), y: 100));

        host.Click(HeadlessHost.CentreOf(one.Object));
        host.Click(HeadlessHost.CentreOf(two.Object), clicks: 2);
        // The button reaches from y 300 to 340, so this press at 350 misses it. The second and
        // third presses of the run then hit it and both count, which gives 2.
        host.Click(HeadlessHost.CentreOf(button.Object) + new Vector2(0, 30));
        host.Click(HeadlessHost.CentreOf(button.Object), clicks: 2);
        host.Click(HeadlessHost.CentreOf(button.Object), clicks: 3);
        host.Click(HeadlessHost.CentreOf(first.Object));
        host.Click(HeadlessHost.CentreOf(second.Object), clicks: 2);
        // Typed text goes to the focused field, so "moon" in the second one shows that a press
        // counted as the run's second still moved the focus.
        host.Type("moon");

        Assert.Equal((true, true, 2), (one.IsOn, two.IsOn, clicks));
        Assert.Equal(("", "moon"), (first.Text, second.Text));
    }

    [Fact]
    public void A_group_keeps_exactly_one_toggle_on()
    {
        var group = new ToggleGroup();
        var first = sheet.Put(new Toggle { Group = group, IsOn = true });
        var second = sheet.Put(new Toggle { Group = group }, y: 300);
        host.Click(second.Object);
        // Clicking the toggle that is already on must not switch it off, or the group would have
        // none on.
        host.Click(second.Object);
        Assert.Equal((false, true), (first.IsOn, second.IsOn));
    }

    [Fact]
    public void A_long_drop_down_is_scrolled_searched_and_dismissed()
    {
        var dropdown = sheet.Put(new Dropdown
        {
            Options = [.. Enumerable.Range(0, 249).Select(number => $"Land {number}"), "Zambia"],
            Style = new DropdownStyle { RowHeight = 30, FontSize = 16 },
        });
        host.Click(dropdown.Object);
        host.MoveTo("Option 1");
        // Far more than the list's length, so it stops at the end, where Option 247 of the 250 is
        // in view to be clicked.
        host.Wheel(-1000);
        host.Advance(1000);
        host.Click("Option 247");
        Assert.Equal((247, false), (dropdown.Value, dropdown.IsOpen));

        host.Click(dropdown.Object);
        // "za" finds Zambia at index 249 whatever the case of the letters; Up then goes to 248,
        // and Enter chooses that.
        host.Type("za");
        host.Press(Key.Up);
        host.Press(Key.Enter);
        Assert.Equal((248, false), (dropdown.Value, dropdown.IsOpen));

        host.Click(dropdown.Object);
        // Home moves only the highlight. The click outside closes the list without choosing, so
        // the value stays 248.
        host.Press(Key.Home);
        host.Click(Vector2.One);
        Assert.Equal((248, false), (dropdown.Value, dropdown.IsOpen));
    }

    [Fact]
    public void After_a_turn_of_the_wheel_Enter_chooses_the_option_under_the_pointer_until_keys_are_used()
    {
        var dropdown = sheet.Put(new Dropdown
        {
            Options = [.. Enumerable.Range(0, 250).Select(number => $"Land {number}")],
            Style = new DropdownStyle { RowHeight = 30, FontSize = 16 },
        });
        host.Click(dropdown.Object);
        // The place is taken while the list is open and unscrolled, and kept as a fixed point that
        // other rows pass under.
        var resting = HeadlessHost.CentreOf(HeadlessHost.Shown("Option 2"));
        host.MoveTo(resting);
        host.Wheel(-3);
        host.Advance(1000);
        var under = Pointer.HitTest(resting)!;
        // The hit may be a part inside the row, such as its text, in which case the row is the
        // parent.
        var row = under.Name.StartsWith("Option ", StringComparison.Ordinal) ? under : under.Parent!;
        host.Press(Key.Enter);

        Assert.Equal((int.Parse(row.Name["Option ".Length..], CultureInfo.InvariantCulture), false), (dropdown.Value, dropdown.IsOpen));
        Assert.True(dropdown.Value > 2);

        host.Click(dropdown.Object);
        host.MoveTo(resting);
        host.Wheel(-3);
        // The pointer still rests on some other row, but typing comes after the wheel and so
        // decides what Enter takes.
        host.Type("Land 249");
        host.Advance(100);
        host.Press(Key.Enter);
        Assert.Equal(249, dropdown.Value);
    }

    [Fact]
    public void A_drag_scrolls_on_by_inertia_and_is_not_a_click()
    {
        var button = new Button();
        // The button covers the whole content, so the drag starts on it and would click it if it
        // were not taken as a scroll.
        var content = new StageObject("Content").With(new Shape(), button);
        content.Rect.Pin(Vector2.UnitY, Vector2.Zero, new Vector2(300, 2000));
        var view = sheet.Put(new ScrollView { Content = content }, y: 100, height: 400, child: content);
        var clicked = false;
        button.Clicked += () => clicked = true;

        host.Drag(new Vector2(200, 200), new Vector2(200, 400));
        var released = view.Offset.Y;
        host.Advance(2000);
        Assert.InRange(released, 180, 240);
        // Inertia must add at least 100 after the release, and cannot pass 1600, which is the 2000
        // of content less the 400 of view.
        Assert.InRange(view.Offset.Y, released + 100, 1600);
        Assert.False(clicked);

        host.Wheel(100);
        host.Advance(1000);
        Assert.Equal(1, view.NormalizedPosition.Y, precision: 3);
    }

    [Fact]
    public void A_swipe_turns_one_page_and_stops_at_the_last()
    {
        var content = new StageObject("Content", new StageObject("First"), new StageObject("Second"));
        var pager = sheet.Put(new Pager { Content = content }, child: content);
        // The first swipe turns from page 0 to 1, and the second has no page left to turn to. Both
        // must end with the second page centred at 250, the middle of the pager.
        for (var swipe = 0; swipe < 2; swipe++)
        {
            host.Drag(new Vector2(350, 420), new Vector2(250, 420));
            host.Advance(1000);
            Assert.Equal(1, pager.Page);
            Assert.Equal(250, HeadlessHost.CentreOf(content.Child("Second")).X, precision: 1);
        }
    }
}
