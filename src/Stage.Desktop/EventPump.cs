/*
 * Empties SDL's event queue once a frame, just before DesktopApp runs the stage's frame, so the
 * frame sees all input that has arrived. Every event is offered to PassOnInput and then to
 * PassOnNotice; their cases don't overlap, so at most one acts, and an event that neither lists is
 * dropped. Pointer positions go through Window.ToStage and so depend on the window's latest
 * measurement.
 */
using System.Numerics;
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace Stage.Desktop;

/// <summary>Passes the window's events on to the stage.</summary>
internal sealed unsafe class EventPump(StageLoop loop, Window window)
{
    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            PassOnInput(next);
            PassOnNotice(next.Type);
        }
    }

    private void PassOnInput(SDL_Event happened)
    {
        var input = loop.Input;
        switch (happened.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                input.MovePointer(window.ToStage(happened.motion.x, happened.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // The pointer moves first, so that the press lands where the click happened even
                // if no motion event came before it.
                input.MovePointer(window.ToStage(happened.button.x, happened.button.y));
                input.PressPointer(happened.button.clicks);
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.ReleasePointer();
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.TurnWheel(new Vector2(happened.wheel.x, happened.wheel.y));
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.LeaveWindow();
                break;
            case SDL_EVENT_KEY_DOWN:
                input.PressKey(KeyMap.Translate(happened.key));
                break;
            case SDL_EVENT_KEY_UP:
                input.ReleaseKey(KeyMap.Translate(happened.key));
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.Type(happened.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                // SDL gives a start of -1 when the input method sets no cursor, which counts as 0
                // here.
                input.Compose(happened.edit.GetText() ?? "", Math.Max(happened.edit.start, 0));
                break;
        }
    }

    private void PassOnNotice(SDL_EventType notice)
    {
        switch (notice)
        {
            // SIGTERM and SIGINT arrive here too, as the quit event that DesktopApp pushes. The
            // frame loop ends only once the stage reports an exit status.
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                Lifetime.Quit();
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_MINIMIZED:
                loop.SetPaused(true);
                break;
            // Only regained focus lifts the pause that losing focus or minimising began.
            case SDL_EVENT_WINDOW_FOCUS_GAINED:
                loop.SetPaused(false);
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_EXPOSED:
                // Measuring also marks the window blank, so the next Present repaints the bars and
                // all of the content.
                window.Measure();
                break;
            case SDL_EVENT_LOW_MEMORY:
                loop.ReportLowMemory();
                break;
        }
    }
}
