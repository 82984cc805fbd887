/*
 * Polls the window library on each Forward call and turns what it finds into calls on the engine's
 * input. Where X11 events can be overheard, presses, releases and wheel turns come from their
 * queue; elsewhere they come from the library's polled state. The current position, text and keys
 * are polled either way.
 */
using Raylib_cs;

namespace Tuskfold.Desktop;

/// <summary>Hands the mouse and the keyboard on to the engine.</summary>
internal sealed class WindowInput
{
    /// <summary>
    /// Listens as the object is made, so the window must be open by then.
    /// </summary>
    private readonly bool _hasButtonEvents = X11Buttons.TryListen();
    private Vector2 _position;

    public void Forward(Input input)
    {
        if (_hasButtonEvents)
            X11Buttons.Forward(input);

        // Scales window units to rendered pixels: 800 units drawn as 1600 pixels turn x = 100 into
        // 200. The floor of 1 avoids dividing by zero.
        var position = Raylib.GetMousePosition() * Raylib.GetRenderWidth() / Math.Max(Raylib.GetScreenWidth(), 1);
        if (position != _position)
            input.MovePointer(_position = position);

        // Follows the move, so that a polled press lands at the new position.
        if (!_hasButtonEvents)
            ForwardButtonState(input);
        ForwardKeys(input);
    }

    private static void ForwardButtonState(Input input)
    {
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            input.PressPointer();
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
            input.ReleasePointer();
        if (Raylib.GetMouseWheelMoveV().Y is not 0 and var notches)
            input.TurnWheel(notches);
    }

    private static void ForwardKeys(Input input)
    {
        while (Raylib.GetCharPressed() is > 0 and var character)
            input.Type(char.ConvertFromUtf32(character));
        while (Raylib.GetKeyPressed() is > 0 and var code)
        {
            if (Translate((KeyboardKey)code) is { } key)
                input.PressKey(key);
        }

        // The key queue holds first presses only, so a held Backspace needs its repeats added.
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            input.PressKey(ConsoleKey.Backspace);
    }

    private static ConsoleKey? Translate(KeyboardKey key) => key switch
    {
        // Both give these their ASCII codes.
        KeyboardKey.Space or (>= KeyboardKey.Zero and <= KeyboardKey.Nine) or (>= KeyboardKey.A and <= KeyboardKey.Z)
            => (ConsoleKey)key,
        >= KeyboardKey.F1 and <= KeyboardKey.F12 => ConsoleKey.F1 + (key - KeyboardKey.F1),
        KeyboardKey.Enter or KeyboardKey.KpEnter => ConsoleKey.Enter,
        KeyboardKey.Escape => ConsoleKey.Escape,
        KeyboardKey.Backspace => ConsoleKey.Backspace,
        KeyboardKey.Tab => ConsoleKey.Tab,
        KeyboardKey.Left => ConsoleKey.LeftArrow,
        KeyboardKey.Right => ConsoleKey.RightArrow,
        KeyboardKey.Up => ConsoleKey.UpArrow,
        KeyboardKey.Down => ConsoleKey.DownArrow,
        _ => null,
    };
}
