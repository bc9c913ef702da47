/*
 * Drains SDL's event queue into the game's pointer and keyboard, and carries the scene's state
 * back to the system. Pump handles the incoming side: positions are converted to canvas
 * coordinates, and presses and releases are kept in pairs. FollowScene handles the outgoing side,
 * choosing the cursor and switching text input. The fields remember what was last sent each way,
 * so that only changes are passed on.
 */
using Tavo.Desktop.Display;
using Tavo.Engine;
using Tavo.Engine.Widgets;

namespace Tavo.Desktop.Devices;

/// <summary>Hands the window's events to the game, and keeps the cursor and text input in step with the scene.</summary>
internal sealed unsafe class WindowInput(Window window, App app, QuitRequest quit) : IDisposable
{
    private readonly SDL_Cursor* hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    private Vector2 position;
    /// <summary>
    /// True from a press handed to the game until its release.
    /// </summary>
    private bool down;
    private bool showsHand;
    private bool typing;

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);

        // The desktop may keep a release to itself, when it takes the pointer away in the middle of a drag.
        if (window.IsOutOfSight || (SDL_GetMouseState(null, null) & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) == 0)
            Release();
    }

    /// <summary>
    /// Calls SDL only when the wanted state differs from the remembered one, so it can run often at
    /// little cost.
    /// </summary>
    public void FollowScene()
    {
        // A button that is not interactable or has no Face keeps the normal cursor.
        bool overButton = app.Pointer.ControlUnderneath is Button { Interactable: true, Face: not null };
        if (showsHand != overButton)
        {
            showsHand = overButton;
            SDL_SetCursor(showsHand ? hand : SDL_GetDefaultCursor());
        }

        // Text events arrive only while text input is started, so it follows whether something has
        // the keyboard focus.
        if (typing != (app.Keyboard.Focus is not null))
        {
            typing = !typing;
            if (typing)
                SDL_StartTextInput(window.Handle);
            else
                SDL_StopTextInput(window.Handle);
        }
    }

    public void Dispose() => SDL_DestroyCursor(hand);

    private void Handle(in SDL_Event e)
    {
        // This comes in addition to the switch: losing focus is also in this range and still
        // reaches its own case below.
        if (e.Type is >= SDL_EventType.SDL_EVENT_WINDOW_FIRST and <= SDL_EventType.SDL_EVENT_WINDOW_LAST)
            window.ForgetPixels();

        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                quit.Make();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                MoveTo(e.motion.x, e.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // The pointer is moved first, so the press lands where the click happened even if
                // no motion event came before it.
                MoveTo(e.button.x, e.button.y);
                down = true;
                // SDL counts quick successive clicks, so the second press of a double click passes
                // 2.
                app.Pointer.Press(e.button.clicks);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                MoveTo(e.button.x, e.button.y);
                Release();
                break;
            // The button may be let go outside the window, so a drag ends here.
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Release();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                app.Pointer.Scroll(e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                app.Keyboard.Type(e.text.GetText() ?? "");
                break;
            // Backspace and Enter are taken from key events, as text input events carry only typed
            // characters.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when e.key.key is SDL_Keycode.SDLK_BACKSPACE:
                app.Keyboard.Backspace();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when e.key.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER:
                app.Keyboard.Enter();
                break;
        }
    }

    private void MoveTo(float x, float y)
    {
        // Motion that leaves the canvas position unchanged is not reported to the game.
        var place = window.ToCanvas(x, y);
        if (place != position)
            app.Pointer.Move(position = place);
    }

    /// <summary>
    /// May be called at any time, since it acts only after a press. A normal click shows why: the
    /// button event releases, then Pump sees the button up and calls this again, to no effect.
    /// </summary>
    private void Release()
    {
        if (down)
            app.Pointer.Release();
        down = false;
    }
}
