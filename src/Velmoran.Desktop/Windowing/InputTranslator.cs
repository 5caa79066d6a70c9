/*
 * Turns one SDL event into at most one kind of report to the engine's input. FrameLoop deals with
 * quitting, focus and redraws itself and passes the remaining events to Report, which drops those
 * that match no case. Places are scaled from points to pixels on the way, and keys go through
 * KeyOf and ModifiersOf. Nothing is remembered between events, so they must arrive in the order in
 * which SDL queued them.
 */
using SDL;

namespace Velmoran.Desktop;

/// <summary>Hands SDL's pointer, key and text events to the engine. SDL reports the first finger as a mouse.</summary>
public static class InputTranslator
{
    /// <summary>
    /// Keys that mean the same to the game share a value. A key that is neither here nor a letter
    /// is not reported.
    /// </summary>
    private static readonly Dictionary<SDL_Keycode, Key> NamedKeys = new()
    {
        [SDL_Keycode.SDLK_ESCAPE] = Key.Escape,
        [SDL_Keycode.SDLK_AC_BACK] = Key.Escape,
        [SDL_Keycode.SDLK_RETURN] = Key.Enter,
        [SDL_Keycode.SDLK_KP_ENTER] = Key.Enter,
        [SDL_Keycode.SDLK_TAB] = Key.Tab,
        [SDL_Keycode.SDLK_SPACE] = Key.Space,
        [SDL_Keycode.SDLK_BACKSPACE] = Key.Backspace,
        [SDL_Keycode.SDLK_DELETE] = Key.Delete,
        [SDL_Keycode.SDLK_LEFT] = Key.Left,
        [SDL_Keycode.SDLK_RIGHT] = Key.Right,
        [SDL_Keycode.SDLK_UP] = Key.Up,
        [SDL_Keycode.SDLK_DOWN] = Key.Down,
        [SDL_Keycode.SDLK_HOME] = Key.Home,
        [SDL_Keycode.SDLK_END] = Key.End,
        [SDL_Keycode.SDLK_LSHIFT] = Key.LeftShift,
    };

    /// <summary>Reports the event if it is input. SDL gives places in points, of which each has so many pixels.</summary>
    public static void Report(SDL_Event e, Input input, float pixelDensity)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.PointerMoved(new Vector2(e.motion.x, e.motion.y) * pixelDensity);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerDown(new Vector2(e.button.x, e.button.y) * pixelDensity);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerUp(new Vector2(e.button.x, e.button.y) * pixelDensity);
                // A lifted finger, unlike a mouse, no longer points anywhere. The release goes
                // first, so that it still counts at its place.
                if (e.button.which == SDL3.SDL_TOUCH_MOUSEID)
                    input.PointerLeft();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.PointerLeft();
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                input.CancelPress();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // Turning right counts as turning down: x = 1 alone gives -1, just as y = -1 does.
                input.WheelTurned(e.wheel.y - e.wheel.x);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(e.key.key) is { } key:
                input.KeyDown(key, ModifiersOf(e.key.mod));
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP when KeyOf(e.key.key) is { } key:
                input.KeyUp(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.TextTyped(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                input.TextComposed(e.edit.GetText() ?? "");
                break;
        }
    }

    private static Key? KeyOf(SDL_Keycode code)
    {
        // Letters are mapped by distance, so Key must list A to Z in unbroken order: SDLK_C is 2
        // past SDLK_A and becomes Key.A + 2.
        if (code is >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z)
            return Key.A + (int)(code - SDL_Keycode.SDLK_A);
        return NamedKeys.TryGetValue(code, out var key) ? key : null;
    }

    private static KeyModifiers ModifiersOf(SDL_Keymod held)
    {
        // Control with Alt is how some layouts write a letter such as "ą"; it must not also select everything.
        bool command = Holds(OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL)
            && !Holds(SDL_Keymod.SDL_KMOD_ALT);
        // On macOS the Command key is thus reported as Control, so shortcuts need only one check.
        return (command ? KeyModifiers.Control : 0) | (Holds(SDL_Keymod.SDL_KMOD_SHIFT) ? KeyModifiers.Shift : 0);

        // The masks cover the left and the right key, so one shared bit is enough.
        bool Holds(SDL_Keymod either) => (held & either) != 0;
    }
}
