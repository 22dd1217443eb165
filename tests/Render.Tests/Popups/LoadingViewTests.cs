/*
 * Checks two waiting indicators on a headless stage: a ring that fills at the pointer, and a popup
 * that shows and hides in turns. Each test opens its host before it touches a singleton, then
 * moves time on through the host.
 */
using System.Numerics;
using Render.Popups;
using Stage.Drawing;
using Stage.Text;
using Tests.Support;

namespace Render.Tests.Popups;

public class LoadingViewTests
{
    [Theory]
    [InlineData(0.3f, "zh-TW", 0.7f, "長按快進")]
    [InlineData(1.7f, "pl-PL", 0, "Fast-Forward")]
    public void The_ring_fills_at_the_pointer_in_the_players_language(float share, string language, float mask, string tip)
    {
        using var host = new HeadlessHost();
        var ring = LoadingCycle.Singleton;
        var pointer = new Vector2(200, 300);
        host.MoveTo(pointer);

        // The mask covers the part still unfilled, so a share of 0.3 leaves 0.7. A share of 1.7 is
        // held to 1 and leaves 0, not -0.7.
        ring.SetFill(share, language);
        ring.FollowCursor();
        host.Step();

        Assert.Equal(mask, ring.Object.Child<Image>("Mask").FillAmount, 0.001);
        Assert.Equal(tip, ring.Object.Child<Label>("Tip").Text);
        Assert.InRange(Vector2.Distance(pointer, ring.Rect.ToScreen(Vector2.Zero)), 0, 1);
        // The ring sits right under the pointer, so it must not take the hit itself.
        Assert.Null(Stage.Input.Pointer.HitTest(pointer));
    }

    [Fact]
    public void The_indicator_repeats_until_it_is_hidden()
    {
        using var host = new HeadlessHost();
        Stage.Scenes.Add(PopupLoadingView.Build());
        var indicator = PopupLoading.Singleton!;

        indicator.Display(true);
        host.Until(() => indicator.IsShown);
        host.Until(() => !indicator.IsShown);
        host.Until(() => indicator.IsShown);
        indicator.Display(false);
        host.Advance(2500);

        Assert.False(indicator.IsShown);
    }
}
