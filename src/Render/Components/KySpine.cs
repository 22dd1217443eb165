/*
 * Loads the skeleton that the record's address names and keeps a scaled box around it. A render
 * requests the skeleton when the address changes, and the loader's callback swaps the view under
 * the figure. The base class decides when a pass begins and whether time runs; it reaches the view
 * through Cue and FollowPlayState, and the view's Completed event reports the end of a pass back
 * to it.
 */
using System.Numerics;
using Render.Models;
using Render.Scenes;
using Stage.Objects;
using Stage.Skeletons;

namespace Render.Components;

/// <summary>Shows a skeleton in the record's skins, stretched to the record's box, and plays its first animation.</summary>
public sealed class KySpine : RepeatingElement
{
    private readonly StageObject figure;
    private string? loadedUrl;
    private SkeletonView? view;

    public KySpine(KyScene scene, Element record)
        : base("spine", scene, record)
    {
        // The figure must exist before the first render, since a load that it starts hands its
        // result to TakeSkeleton, which adds the view to the figure.
        figure = Container.AddChild(new StageObject("spine"));
        Render();
    }

    protected override bool HasMaterial => view is not null;

    public override void Invoke(string funcName, Element payload)
    {
        if (funcName == "setSkin")
        {
            SetSkins();
        }
        else
        {
            base.Invoke(funcName, payload);
        }
    }

    /// <summary>A new speed holds at once; new skins and a new animation wait for "setSkin" or the next pass.</summary>
    public override void PatchConfig(Element patch)
    {
        base.PatchConfig(patch);
        FollowPlayState();
    }

    protected override void OnRender(RenderArgs args)
    {
        if (ElementConfig.Url != loadedUrl)
        {
            // The address is stored before the request goes out, so that a callback or a further
            // render finds it taken and doesn't load again.
            Request.LoadSpineCallback(loadedUrl = ElementConfig.Url, TakeSkeleton);
        }

        var bounds = view?.Skeleton.Data.Bounds ?? default;
        var size = new Vector2(bounds.Width, bounds.Height);
        Place(size);
        // A skeleton 400 by 600 in a box of 200 by 300 is scaled by 0.5 on both axes. Without a
        // skeleton the size is zero, and the zero scale avoids a division by it.
        Rect.Scale = size is { X: > 0, Y: > 0 } ? ElementConfig.Size / size : Vector2.Zero;
        ApplyStyle();

        // The figure stands by its true anchor, and the box is kept around it.
        Rect.Pivot = GetConfig().Anchor is [var x, var y, ..] ? new Vector2(x, 1 - y) : Vector2.UnitY;
        figure.Rect.Pin(Vector2.Zero, -new Vector2(bounds.Left, bounds.Top), Vector2.Zero);
        if (view is null)
        {
            return;
        }

        // An element that was handed over while playing keeps its animation where it is instead of
        // being set back.
        if (Lifecycle == ElementLifecycle.BeforeMount && !IsPlaying)
        {
            SetAnimation();
        }

        Mount();
    }

    /// <summary>
    /// The seconds go unused: a pass sets the first animation again, whatever time it was asked to
    /// begin at.
    /// </summary>
    protected override void Cue(float seconds)
    {
        SetSkins();
        SetAnimation();
    }

    /// <summary>
    /// A time scale of 0 holds the pose during a pause, a delay or after a stop.
    /// </summary>
    protected override void FollowPlayState() => view?.TimeScale = IsAdvancing ? ElementConfig.TimeScale : 0;

    /// <summary>
    /// The play state is left alone, so a skeleton that replaces another in the middle of a pass
    /// runs on at once.
    /// </summary>
    private void TakeSkeleton(SkeletonData? data)
    {
        view?.Remove();
        view = data is null ? null : figure.Add(new SkeletonView(data));
        view?.Completed += EndPass;
        view?.SetSkins(ElementConfig.Skins);
        SetAnimation();
        FollowPlayState();
    }

    private void SetSkins()
    {
        if (!IsPaused)
        {
            view?.SetSkins(ElementConfig.Skins);
        }
    }

    private void SetAnimation()
    {
        // Without a named first animation the view keeps the one it has.
        if (ElementConfig.Anims is [{ Key: { Length: > 0 } key }, ..])
        {
            view?.SetAnimation(key);
        }
    }
}
