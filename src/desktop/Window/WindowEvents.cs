/*
 * Handle turns each window event into a call on the app, its input or the window. Mouse positions
 * arrive in points and are converted twice, to the window's pixels and then to the app's screen,
 * before the input gets them. The left button's state is kept between events, because a pointer
 * that leaves the window means something else during a press.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Bumpvale.Desktop;

/// <summary>Tells the app what happens to the window, in a phone's terms. SDL reports a finger as the mouse.</summary>
sealed class WindowEvents(App app, GameWindow window)
{
    static readonly Vector2 Nowhere = new(-1, -1);

    bool _isButtonDown;

    public void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_QUIT:
                app.RequestQuit();
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                // With the remembered surface gone, the next GameWindow.Prepare attaches the
                // display anew, even if SDL returns a surface at the same address.
                window.ForgetSurface();
                break;
            case SDL_EVENT_WINDOW_EXPOSED:
                window.MarkExposed();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_HIDDEN:
                CancelPress();
                app.SetMinimised(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED or SDL_EVENT_WINDOW_SHOWN:
                app.SetMinimised(false);
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED:
                app.SetFocused(true);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                CancelPress();
                app.SetFocused(false);
                break;
            // During a press the guard fails and the event is ignored, so a drag that leaves the
            // window keeps its last position.
            case SDL_EVENT_WINDOW_MOUSE_LEAVE when !_isButtonDown:
                app.Input.MovePointer(Nowhere);
                break;
            case SDL_EVENT_MOUSE_MOTION:
                MovePointer(happened.motion.x, happened.motion.y);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                HandleButton(happened.button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                app.Input.ScrollWheel(happened.wheel.y);
                break;
            case SDL_EVENT_KEY_DOWN:
                HandleKey(happened.key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                app.Input.TypeText(happened.text.GetText() ?? "");
                break;
        }
    }

    void MovePointer(float x, float y) => app.Input.MovePointer(app.Display.ToScreen(window.ToPixels(x, y)));

    void HandleButton(in SDL_MouseButtonEvent button)
    {
        if (button.button != SDL_BUTTON_LEFT)
            return;

        // Moving first makes the press or release land where the button event happened, even if no
        // motion event came before it.
        MovePointer(button.x, button.y);
        _isButtonDown = button.down;
        if (_isButtonDown)
            app.Input.PressPointer();
        else
            app.Input.ReleasePointer();
    }

    void CancelPress()
    {
        // Cleared by hand, since the button-up may go to another window; a later mouse leave can
        // then move the pointer away again.
        _isButtonDown = false;
        app.Input.CancelPointer();
    }

    void HandleKey(in SDL_KeyboardEvent pressed)
    {
        // The order of the arms matters: Backspace stands above the repeat check, so holding it
        // keeps deleting, while the other keys count once per press.
        Key? key = (uint)pressed.key switch
        {
            SDLK_BACKSPACE => Key.Backspace,
            _ when pressed.repeat => null,
            SDLK_ESCAPE or SDLK_AC_BACK => Key.Back,
            SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
            SDLK_1 => Key.Digit1,
            SDLK_SPACE => Key.Space,
            _ => null,
        };
        if (key is not null)
            app.Input.PressKey(key.Value);
    }
}
