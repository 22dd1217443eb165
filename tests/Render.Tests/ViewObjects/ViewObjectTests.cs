/*
 * Checks how view objects are pooled and layered. Views come from a pool for their type, are used
 * on a canvas, and go back through Recycle, which has to reset them, refuse duplicates and drop
 * those destroyed with their scene. The pools are reached through a static manager, and the
 * headless host supplies time, clicks and the error list.
 */
using System.Numerics;
using Render.ViewObjects;
using SkiaSharp;
using Stage.Drawing;
using Stage.Objects;
using Stage.Tweens;
using Tests.Support;

namespace Render.Tests.ViewObjects;

public sealed class ViewObjectTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before the canvas is added to
    /// the scenes.
    /// </summary>
    private readonly StageObject canvas = Stage.Scenes.Add(new StageObject("SceneCanvas").With(new Canvas(), new CanvasScaler()));

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_pool_hands_out_its_oldest_view_and_grows_by_eight()
    {
        var pool = ViewObjectManager.GetPool<KyTextViewObject>();
        var first = pool.Get();
        pool.Recycle(first);

        // The recycled view went to the back, behind 24 others, so it comes out at index 24. That
        // empties the pool; the 26th request adds eight views and takes one, which leaves 7.
        var taken = Enumerable.Range(0, 26).Select(_ => pool.Get()).ToList();

        Assert.Equal(24, taken.IndexOf(first));
        Assert.Equal(7, pool.UsableCount);
    }

    [Fact]
    public void A_view_given_back_twice_waits_once()
    {
        var view = ViewObjectManager.Get<KyButtonViewObject>();

        ViewObjectManager.Recycle(view);
        ViewObjectManager.Recycle(view);

        // The pool holds four views with this one back in it. A second entry would make five, and
        // two users could then get the same view.
        Assert.Equal(4, ViewObjectManager.GetPool<KyButtonViewObject>().UsableCount);
        Assert.Equal("Duplicate item in pool.", Assert.Single(host.Errors));
    }

    [Fact]
    public void A_recycled_view_keeps_nothing_of_its_last_user_and_is_not_moved_by_that_users_tweens()
    {
        var view = ViewObjectManager.Get<KyImageViewObject>();
        view.Object.SetParent(canvas);
        view.SetVisible(true);
        view.Image.Color = SKColors.Red;
        // Both tweens last a second and are cut off at 300 ms. The 300 ms after recycling would
        // show them still changing the view if they hadn't been stopped.
        view.Group.FadeTo(0, 1);
        view.Rect.ScaleTo(new Vector2(3), 1);
        host.Advance(milliseconds: 300);

        ViewObjectManager.Recycle(view);
        host.Advance(milliseconds: 300);

        Assert.Equal((SKColors.White, false), (view.Image.Color, view.Image.Enabled));
        Assert.Equal((1f, Vector2.One), (view.Group.Alpha, view.Rect.Scale));
        Assert.Equal("ViewObjectManager/KyImageViewObject-Storage/KyImageViewObject(Recycled)", view.Object.Path);
    }

    [Fact]
    public void The_scene_with_the_higher_order_takes_the_click()
    {
        List<int> clicked = [];
        // The higher order is created first, so being the latest view can't win the click. 40,000
        // is limited to 32767, the value the list then holds.
        foreach (var order in new[] { 40_000, 1 })
        {
            var view = ViewObjectManager.Get<KySceneViewObject>();
            view.Object.SetParent(view.ParentCanvas.Object);
            view.SetVisible(true);
            view.SetSortingOrder(order);
            view.Button.Clicked += () => clicked.Add(view.Canvas.SortingOrder);
        }

        host.Click(Stage.Screen.Size / 2);

        Assert.Equal([32767], clicked);
    }

    [Fact]
    public void Views_that_ended_with_their_scene_are_never_handed_out_again()
    {
        var old = ViewObjectManager.Get<KyBackgroundViewObject>();
        Stage.Scenes.Register("Next", () => { });
        Stage.Scenes.Load("Next");
        // The step lets the scene change happen, which destroys the old view. Only then is it
        // given back.
        host.Step();

        ViewObjectManager.Recycle(old);

        Assert.False(ViewObjectManager.Get<KyBackgroundViewObject>().Object.IsDestroyed);
        Assert.Equal(0, ViewObjectManager.GetPool<KyBackgroundViewObject>().UsableCount);
    }
}
