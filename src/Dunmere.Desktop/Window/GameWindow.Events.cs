/*
 * Turns SDL's queued events into pointer, keyboard, size and focus calls on the engine. FrameLoop
 * calls PumpEvents before each frame: it matches SDL's text input to the keyboard focus, then
 * empties the queue through Handle, which leaves key presses to HandleKey. Typed characters arrive
 * as text events of their own, so HandleKey deals only with control keys and pasting.
 */
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace Dunmere.Desktop;

public sealed unsafe partial class GameWindow
{
    const SDL_Keymod CommandKeys = SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI;

    /// <summary>Hands the waiting input to the engine. False when the player has closed the window.</summary>
    public bool PumpEvents()
    {
        FollowTextFocus();
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            // Events still queued behind the closing one are left unhandled, as the loop ends
            // here.
            if (e.Type is SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED) return false;
            Handle(e);
        }
        return true;
    }

    void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                MovePointer(e.motion.x, e.motion.y);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_LEFT:
                // A press or release counts where it happened, even if no motion event came before
                // it.
                MovePointer(e.button.x, e.button.y);
                if (e.button.down) Pointer.Press();
                else Pointer.Release();
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Pointer.Scroll(e.wheel.y);
                break;
            // Key repeats are dropped, so a held F11 switches once, but a held Backspace goes on
            // deleting.
            case SDL_EVENT_KEY_DOWN when !e.key.repeat || e.key.key == SDL_Keycode.SDLK_BACKSPACE:
                HandleKey(e.key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                Keyboard.Type(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_WINDOW_RESIZED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                FollowSize();
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_MINIMIZED:
                // The release may go to another window, so a press under way is given up.
                Pointer.Cancel();
                Stage.NotifyFocusLost();
                break;
        }
    }

    void HandleKey(in SDL_KeyboardEvent key)
    {
        switch (key.key)
        {
            case SDL_Keycode.SDLK_F11: SDL_SetWindowFullscreen(window, !Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN)); break;
            case SDL_Keycode.SDLK_ESCAPE: Keyboard.Press(Key.Escape); break;
            case SDL_Keycode.SDLK_BACKSPACE: Keyboard.Press(Key.Backspace); break;
            case SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER: Keyboard.Press(Key.Enter); break;
            case SDL_Keycode.SDLK_V when (key.mod & CommandKeys) != 0 && Keyboard.Focus != null:
                // Line breaks become spaces: two copied lines "a" and "b" are typed as "a b".
                Keyboard.Type((SDL_GetClipboardText() ?? "").ReplaceLineEndings(" ").Trim());
                break;
        }
    }

    /// <summary>
    /// SDL reports window units, while the engine works in pixels: at density 2, (100, 50) becomes
    /// (200, 100).
    /// </summary>
    void MovePointer(float x, float y) => Pointer.MoveTo(new Vector2(x, y) * SDL_GetWindowPixelDensity(window));

    void FollowTextFocus()
    {
        var isWanted = Keyboard.Focus != null;
        if (isWanted == SDL_TextInputActive(window)) return;
        if (isWanted) SDL_StartTextInput(window);
        else SDL_StopTextInput(window);
    }
}
