/*
 * Translates between SDL events and the widgets' router, in both directions. WindowLoop passes on
 * the events that it does not deal with itself; Handle turns them into router calls, with
 * positions converted to design coordinates. Follow then carries the router's cursor, focus and
 * caret back to SDL, after such an event and again after each step. The fields hold what the
 * window was last told, so that SDL is called on a change and not on every pass.
 */
using Lanxiao.Engine.Ui;

namespace Lanxiao.Desktop;

/// <summary>Hands the window's mouse, keyboard and input method to the widgets, and their cursor and caret back to the window.</summary>
sealed unsafe class WindowInput(Window window, InputRouter router)
{
    /// <summary>
    /// Native cursors by shape, each made on first use and then reused. The pointers are held as
    /// nint because a pointer type cannot be a generic argument.
    /// </summary>
    readonly Dictionary<CursorShape, nint> cursors = [];
    CursorShape cursor;
    InputField? typingInto;
    SDL_Rect caret;

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                router.MovePointer(window.ToDesign(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // The pointer moves first, so that the press lands where the button went down even
                // if no motion event led there.
                router.MovePointer(window.ToDesign(e.button.x, e.button.y));
                router.PressPointer();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                router.MovePointer(window.ToDesign(e.button.x, e.button.y));
                router.ReleasePointer();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                router.MovePointer(window.ToDesign(e.wheel.mouse_x, e.wheel.mouse_y));
                router.TurnWheel(new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                router.LeavePointer();
                break;
            // A key that KeyOf does not map yields null, fails the pattern and is dropped here;
            // typed characters arrive as text input instead.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(e.key.key) is { } key:
                router.PressKey(key, ModifiersOf(e.key.mod));
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP when KeyOf(e.key.key) is { } key:
                router.ReleaseKey(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                router.EnterText(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                // The start counts whole characters: with "😀a" and a start of 1, the router gets
                // 2, since the first character takes two UTF-16 units. A negative start goes on as
                // -1.
                Compose(e.edit.GetText() ?? "", e.edit.start);
                break;
        }
    }

    /// <summary>Tells the window what the widgets want of it now.</summary>
    public void Follow()
    {
        FollowCursor();
        FollowFocus();
        // Must come after FollowFocus, which clears the remembered area when the field changes. A
        // change of width alone is not sent.
        if (router.CaretRect is { } rect && window.FromDesign(rect) is var area && (area.x, area.y, area.h) != (caret.x, caret.y, caret.h))
        {
            caret = area;
            SDL_SetTextInputArea(window.Handle, &area, 0);
        }
    }

    static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,
        _ => null,
    };

    static KeyModifiers ModifiersOf(SDL_Keymod held)
    {
        // The GUI and CTRL masks cover the left and right keys together, hence the tests for any
        // shared bit rather than for equality.
        SDL_Keymod command = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        return ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : KeyModifiers.None)
            | ((held & command) != 0 ? KeyModifiers.Command : KeyModifiers.None);
    }

    // The input method counts its caret in characters, the field in UTF-16 units.
    void Compose(string text, int caretAfter) =>
        router.Compose(text, caretAfter < 0 ? -1 : text.EnumerateRunes().Take(caretAfter).Sum(rune => rune.Utf16SequenceLength));

    void FollowCursor()
    {
        if (cursor == router.Cursor)
        {
            return;
        }
        cursor = router.Cursor;
        if (!cursors.TryGetValue(cursor, out nint image))
        {
            cursors[cursor] = image = (nint)SDL_CreateSystemCursor(cursor switch
            {
                CursorShape.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
                CursorShape.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
                _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
            });
        }
        SDL_SetCursor((SDL_Cursor*)image);
    }

    // Text input is on only while a field has the keyboard, or an input method would open over the battle.
    void FollowFocus()
    {
        if (typingInto == router.Focused)
        {
            return;
        }
        typingInto = router.Focused;
        // Forgets the old field's area, so that Follow sends the new caret's even where the two
        // coincide.
        caret = default;
        SDL_ClearComposition(window.Handle);
        _ = typingInto is null ? SDL_StopTextInput(window.Handle) : SDL_StartTextInput(window.Handle);
    }
}
