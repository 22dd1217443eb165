using Render.Models.Db;
using Render.Popups;
using Stage;
using Stage.Input;

namespace Render;

// The keys that act as a click, and the long press that fast-forwards.
public sealed partial class App
{
    private const float SecondsBeforeRing = 0.5f;
    private const float SecondsToFillRing = 1;

    private static readonly Key[] PressKeys = [Key.LeftControl, Key.RightControl, Key.Space, Key.Z];

    private float heldSeconds;
    private float ringSeconds;
    private bool wasSignInShown;
    private bool isPressForSignIn;

    private static bool IsSignInShown => PopupSigninSignup.Singleton?.IsActive == true;

    private bool IsSceneCovered => plugins.Count > 0 || IsSignInShown || isPressForSignIn;

    private void FollowPresses()
    {
        if (Pointer.WasPressed || PressKeys.Any(Keyboard.WasPressed))
        {
            // The space bar can close the sign-in popup, and must not go on to click the scene behind it. A press meant
            // for the popup leaves the long press as it was.
            isPressForSignIn = wasSignInShown;
            if (!isPressForSignIn)
            {
                (PreventQuickPlay, heldSeconds, ringSeconds) = (false, 0, 0);
            }
        }

        wasSignInShown = IsSignInShown;
        if ((Pointer.IsHeld || PressKeys.Any(Keyboard.IsHeld)) && !IsSceneCovered)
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
