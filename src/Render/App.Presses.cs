using Render.Models.Db;
using Render.Popups;
using Render.Scenes.Jobs.SysJob;
using Stage;
using Stage.Drawing;
using Stage.Input;

namespace Render;

// The keys that act as a click, and the long press that fast-forwards.
public sealed partial class App
{
    private const float SecondsBeforeRing = 0.5f;
    private const float SecondsToFillRing = 1;

    private static readonly Key[] PressKeys = [Key.LeftControl, Key.RightControl, Key.Space, Key.Z];

    // The pointer button and each press key, as whether it went down in this frame and whether it is down.
    private static readonly (Func<bool> WentDown, Func<bool> IsDown)[] Presses =
    [
        (() => Pointer.WasPressed, () => Pointer.IsHeld),
        .. PressKeys.Select<Key, (Func<bool>, Func<bool>)>(key => (() => Keyboard.WasPressed(key), () => Keyboard.IsHeld(key))),
    ];

    // Only the press that began the hold fills the ring: a click made while a key stays down must not start the key's
    // hold again, which a menu at the end of a fast-forward has just spent.
    private Func<bool>? isHoldDown;
    private float heldSeconds;
    private float ringSeconds;
    private bool wasSignInShown;
    private bool isPressForSignIn;
    private Group? sceneLayer;

    private static bool IsSignInShown => PopupSigninSignup.Singleton?.IsActive == true;

    private bool IsSceneCovered => plugins.Count > 0 || IsSignInShown || isPressForSignIn || PendingSave.IsWaiting;

    private void FollowPresses()
    {
        // A press made while a save waits for its picture would move the story on under the hidden menu.
        sceneLayer ??= Stage.Scenes.Find("SceneCanvas")?.Get<Group>();
        sceneLayer?.BlocksHits = !PendingSave.IsWaiting;
        if (Presses.Any(press => press.WentDown()))
        {
            // The space bar can close the sign-in popup, and must not go on to click the scene behind it. A press meant
            // for the popup leaves the long press as it was.
            isPressForSignIn = wasSignInShown;
            if (!isPressForSignIn)
            {
                (PreventQuickPlay, heldSeconds, ringSeconds) = (false, 0, 0);
                isHoldDown = Presses.FirstOrDefault(press => press.WentDown() && press.IsDown()).IsDown;
            }
        }

        wasSignInShown = IsSignInShown;
        if (isHoldDown?.Invoke() == true && !IsSceneCovered)
        {
            HandleLongPress();
        }

        if (Pointer.WasReleased || PressKeys.Any(Keyboard.WasReleased))
        {
            if (!Pointer.WasReleased && !IsSceneCovered)
            {
                SceneCanvas?.OnClick();
            }

            EndLongPress();
        }
    }

    private void HandleLongPress()
    {
        heldSeconds += Clock.Delta;
        if (heldSeconds < SecondsBeforeRing || PreventQuickPlay)
        {
            return;
        }

        ringSeconds += Clock.Delta;
        LoadingCycle.Singleton.SetFill(Math.Min(ringSeconds / SecondsToFillRing, 1), Db.GetLanguage());
        LoadingCycle.Singleton.FollowCursor();
        if (ringSeconds >= SecondsToFillRing)
        {
            SceneCanvas?.IsQuickAutoplay = true;
        }
    }

    /// <summary>Ends a held press as if it were let go. Held on, it fills the ring again only once it is pressed anew.</summary>
    private void SpendPress()
    {
        PreventQuickPlay = true;
        EndLongPress();
    }

    private void EndLongPress()
    {
        heldSeconds = ringSeconds = 0;
        SceneCanvas?.IsQuickAutoplay = false;
        LoadingCycle.Singleton.Display(false);
    }
}
