using System.Numerics;
using Platform.Input;
using Raylib_cs;

namespace Desktop.Input;

/// <summary>
/// Copies the window's keyboard and mouse into the platform's input state before each frame. A button
/// pressed since the last frame counts as held for this one even if it is already up again, so a click
/// shorter than a frame is a press and a release like any other.
/// </summary>
public static class WindowInput
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    public static void Read(InputState input)
    {
        if (Raylib.IsWindowReady()) PressCatcher.Install();
        input.SetAxis("Horizontal", Axis(
            Raylib.IsKeyDown(KeyboardKey.Left) || Raylib.IsKeyDown(KeyboardKey.A),
            Raylib.IsKeyDown(KeyboardKey.Right) || Raylib.IsKeyDown(KeyboardKey.D)));
        input.SetAxis("Vertical", Axis(
            Raylib.IsKeyDown(KeyboardKey.Down) || Raylib.IsKeyDown(KeyboardKey.S),
            Raylib.IsKeyDown(KeyboardKey.Up) || Raylib.IsKeyDown(KeyboardKey.W)));

        var height = Raylib.GetScreenHeight();
        input.ScreenWidth = Raylib.GetScreenWidth();
        input.ScreenHeight = height;
        var mouse = Raylib.GetMousePosition();
        input.PointerPosition = PointerFromWindow(mouse, height);
        for (var i = 0; i < Buttons.Length && i < InputState.PointerCount; i++)
            input.SetPointerHeld(i, PressCatcher.TakePress(i) | Raylib.IsMouseButtonDown(Buttons[i]));
    }

    private static float Axis(bool negative, bool positive) => (positive ? 1f : 0f) - (negative ? 1f : 0f);

    /// <summary>The window counts y down from the top; the platform counts it up from the bottom.</summary>
    public static Vector2 PointerFromWindow(Vector2 mouse, int screenHeight) => new(mouse.X, screenHeight - mouse.Y);
}
