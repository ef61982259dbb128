/*
 * Translates SDL events into calls on a run and its input. Exchange polls the pending events and
 * hands them to Deliver one at a time, in order. Mouse and finger positions pass through
 * FromWindow or FromFinger first, so that both reach the input in pixels with y counted upwards
 * from the bottom edge.
 */
using SDL;
using static SDL.SDL3;

namespace Tandor.Desktop;

public sealed unsafe partial class GameWindow
{
    /// <summary>
    /// Under an X11 window manager that replays clicks, a very short one arrives twice, and a switch would flip back.
    /// No hand presses again within this many nanoseconds of letting go.
    /// </summary>
    private const ulong EchoTime = 20_000_000;

    /// <summary>
    /// SDL timestamp of the last left button release, in nanoseconds; zero until there is one.
    /// </summary>
    private ulong releasedAt;

    private void Deliver(SDL_Event e, Run run)
    {
        var input = run.Input;
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                run.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                run.HasFocus = e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED;
                break;
            // A key that KeyMap does not know fails the pattern, matches no other case and is
            // dropped.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyMap.Find(e.key.scancode) is { } key:
                input.KeyDown(key, e.key.repeat);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP when KeyMap.Find(e.key.scancode) is { } key:
                input.KeyUp(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Text(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.PointerMove(FromWindow(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // A press 5,000,000 ns after the release is dropped as an echo, one 30,000,000 ns
                // after it counts. The release that follows a dropped press is still delivered and
                // restarts the interval.
                if (e.button.timestamp - releasedAt > EchoTime)
                    input.PointerDown(FromWindow(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                releasedAt = e.button.timestamp;
                input.PointerUp(FromWindow(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // Both wheel axes feed one value: a turn of x = 1 counts the same as y = -1.
                input.TurnWheel(e.wheel.y - e.wheel.x);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                // The finger's id tells touches apart, so down, motion, up and cancel must all
                // pass the same one.
                input.PointerDown(FromFinger(e.tfinger), (long)e.tfinger.fingerID);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                input.PointerMove(FromFinger(e.tfinger), (long)e.tfinger.fingerID);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                input.PointerUp(FromFinger(e.tfinger), (long)e.tfinger.fingerID);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                input.PointerCancel((long)e.tfinger.fingerID);
                break;
        }
    }

    private Vector2 FromWindow(float x, float y)
    {
        // Mouse events come in window units, which a high-density display makes larger than
        // pixels. At density 2 and a height of 1440 pixels, y = 100 becomes 1440 - 200 = 1240.
        float density = SDL_GetWindowPixelDensity(window);
        return new(x * density, PixelSize.Height - y * density);
    }

    /// <summary>
    /// SDL gives finger positions as fractions of the window, so no density is needed: y = 0.25 at
    /// a height of 1000 gives 750.
    /// </summary>
    private Vector2 FromFinger(SDL_TouchFingerEvent finger) => new(finger.x * PixelSize.Width, (1 - finger.y) * PixelSize.Height);
}
