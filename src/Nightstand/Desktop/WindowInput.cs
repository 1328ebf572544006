/*
 * Translates SDL's events into calls on the engine's Pointer, Touches and Keyboard. The
 * constructor sets up what the engine asks of the window: the clipboard, the focus handler, and
 * whether there is a touch screen. Handle then takes one event at a time and ignores those that
 * match no case. Typing comes by two routes: characters as SDL text events, which FollowFocus
 * switches on while a field has the focus, and editing keys through EditKeyOf.
 */
using System.Numerics;
using Nightstand.Engine;
using SDL;
using static SDL.SDL3;

namespace Nightstand.Desktop;

/// <summary>Passes the window's mouse, touch, keys, input method and clipboard on to the engine.</summary>
internal sealed unsafe class WindowInput
{
    private readonly AppWindow window;

    public WindowInput(AppWindow window)
    {
        this.window = window;
        Keyboard.FocusChanged += FollowFocus;
        // SDL may give null for the text; the engine gets an empty string instead.
        Keyboard.ReadClipboard = () => SDL_GetClipboardText() ?? "";
        Keyboard.WriteClipboard = text => SDL_SetClipboardText(text);
        Touches.HasScreen = HasTouchScreen();
    }

    // SDL copies the first finger to the mouse, which is all that the pointer needs; the fingers themselves go to the touches.
    public void Handle(in SDL_Event input)
    {
        switch (input.Type)
        {
            // The mouse id tells a real mouse from SDL's copy of a finger, which arrives under
            // SDL_TOUCH_MOUSEID. Other buttons match no case.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Pointer.Press(Pixel(input.button.x, input.button.y), IsFinger(input.button.which));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Pointer.Release(Pixel(input.button.x, input.button.y), IsFinger(input.button.which));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Pointer.Move(Pixel(input.motion.x, input.motion.y), IsFinger(input.motion.which));
                break;
            // Has to stand before the plain wheel case, which would otherwise take the event and
            // scroll.
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL when (SDL_GetModState() & SDL_Keymod.SDL_KMOD_CTRL) != 0:
                // Where there is no touch screen, Ctrl and the wheel stand in for two fingers that pinch.
                Touches.WheelPinch(Pixel(input.wheel.mouse_x, input.wheel.mouse_y), input.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Pointer.Wheel(Pixel(input.wheel.mouse_x, input.wheel.mouse_y), new Vector2(input.wheel.x, input.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN when IsOnScreen(input.tfinger):
                // Some systems list a touch screen only once it has been touched.
                Touches.HasScreen = true;
                // The finger's id ties its later motion, end or cancel to this touch, so the same
                // id is passed in each of those cases.
                Touches.Begin((long)input.tfinger.fingerID, FingerPixel(input.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION when IsOnScreen(input.tfinger):
                Touches.Move((long)input.tfinger.fingerID, FingerPixel(input.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP when IsOnScreen(input.tfinger):
                Touches.End((long)input.tfinger.fingerID, FingerPixel(input.tfinger));
                break;
            // The system has taken the touch away, so it is not reported as a finger lifted at
            // some place.
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED when IsOnScreen(input.tfinger):
                Touches.Cancel((long)input.tfinger.fingerID);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Keyboard.Type(input.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                Keyboard.Compose(input.edit.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when input.key.key is SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK:
                // A key held down goes back only once; its repeats are still used up by this case.
                if (!input.key.repeat)
                    Pointer.Back();
                break;
            // A plain A gives null here and reaches the engine as text, while Ctrl+A gives
            // SelectAll. Repeats are let through, so a held Backspace goes on deleting.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when EditKeyOf(input.key) is { } key:
                Keyboard.Press(key, shift: (input.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);
                break;
        }
    }

    /// <summary>
    /// Letters count only as commands, with Ctrl or the GUI key (Command on a Mac) and no Alt:
    /// Ctrl+V pastes, Ctrl+Alt+V gives null. The other keys are matched whatever the modifiers.
    /// </summary>
    private static EditKey? EditKeyOf(in SDL_KeyboardEvent key)
    {
        // AltGr arrives as Ctrl+Alt on some systems, and is for typing.
        var isCommand = (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 && (key.mod & SDL_Keymod.SDL_KMOD_ALT) == 0;
        return key.key switch
        {
            SDL_Keycode.SDLK_BACKSPACE => EditKey.Backspace,
            SDL_Keycode.SDLK_DELETE => EditKey.Delete,
            SDL_Keycode.SDLK_LEFT => EditKey.Left,
            SDL_Keycode.SDLK_RIGHT => EditKey.Right,
            SDL_Keycode.SDLK_HOME => EditKey.Home,
            SDL_Keycode.SDLK_END => EditKey.End,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => EditKey.Enter,
            SDL_Keycode.SDLK_A when isCommand => EditKey.SelectAll,
            SDL_Keycode.SDLK_C when isCommand => EditKey.Copy,
            SDL_Keycode.SDLK_X when isCommand => EditKey.Cut,
            SDL_Keycode.SDLK_V when isCommand => EditKey.Paste,
            _ => null,
        };
    }

    /// <summary>
    /// Only direct devices count, those whose touches land on the picture itself; a laptop's
    /// touchpad is listed too, but is of another type.
    /// </summary>
    private static bool HasTouchScreen()
    {
        int count;
        var devices = SDL_GetTouchDevices(&count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                if (SDL_GetTouchDeviceType(devices[i]) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
                    return true;
            }
            return false;
        }
        finally
        {
            // SDL leaves the array to the caller, and the finally frees it on the early return as
            // well.
            SDL_free(devices);
        }
    }

    private static bool IsFinger(SDL_MouseID mouse) => mouse == SDL_TOUCH_MOUSEID;

    // A touchpad's fingers are not on the window: two of them scrolling must not read as a pinch.
    private static bool IsOnScreen(in SDL_TouchFingerEvent finger) =>
        SDL_GetTouchDeviceType(finger.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT;

    /// <summary>Fingers come as fractions of the window.</summary>
    private static Vector2 FingerPixel(in SDL_TouchFingerEvent finger) =>
        new(finger.x * Screen.WindowSize.Width, finger.y * Screen.WindowSize.Height);

    /// <summary>
    /// Mouse events come in window coordinates, while the engine works in pixels: at a density of
    /// 2, (100, 50) becomes (200, 100).
    /// </summary>
    private Vector2 Pixel(float x, float y) => new Vector2(x, y) * window.Density;

    private void FollowFocus(TextInput? input)
    {
        // Null means that no field has the focus any more, so SDL stops sending text events.
        if (input is null)
        {
            SDL_StopTextInput(window.Handle);
            return;
        }

        // The input method puts its candidates beside this rectangle.
        var field = input.Label.GlobalRect.Transform(Screen.ToPixels * Matrix3x2.CreateScale(1 / window.Density));
        // SDL wants window coordinates here, the reverse of Pixel: at a density of 2, a field at
        // pixel 200 is given as 100. The casts drop fractions.
        var area = new SDL_Rect { x = (int)field.X, y = (int)field.Y, w = (int)field.Width, h = (int)field.Height };
        // Set before text input starts, so that the input method knows the place from its first
        // candidate on.
        SDL_SetTextInputArea(window.Handle, &area, 0);
        SDL_StartTextInput(window.Handle);
    }
}
