/*
 * Passes Raylib's keyboard state to the runtime once per call, in two passes: listed keys go to
 * Press with their modifiers, then queued characters go to Type.
 */
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>The keyboard keys the game answers to, fed to the runtime as they go down.</summary>
public static class KeyFeed
{
    /// <summary>
    /// Both Enter keys map to one engine key, so the runtime cannot tell them apart.
    /// </summary>
    static readonly (KeyboardKey Code, Key Key)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.S, Key.S),
        (KeyboardKey.Y, Key.Y),
        (KeyboardKey.Z, Key.Z),
    ];

    public static void Feed(EngineRuntime runtime)
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        var control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        // Only Backspace also fires on auto-repeat, so holding it keeps deleting.
        foreach (var (code, key) in Keys)
            if (Raylib.IsKeyPressed(code) || (key == Key.Backspace && Raylib.IsKeyPressedRepeat(code))) runtime.Keys.Press(key, alt, control);
        // Zero marks an empty queue. Code points from 0x10000 up do not fit one char and are
        // skipped.
        for (var c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
            if (c < 0x10000 && !char.IsControl((char)c)) runtime.Keys.Type((char)c);
    }
}
