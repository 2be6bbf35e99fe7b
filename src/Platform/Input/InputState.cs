using System.Numerics;

namespace Platform.Input;

/// <summary>
/// What the user does this frame. A backend (the window, or a test script) writes the raw state before
/// each frame; the frame loop derives presses and releases from it. Pointer positions are in pixels
/// from the bottom-left corner of the screen, y up.
/// </summary>
public sealed class InputState
{
    public const int PointerCount = 3;

    private readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal);
    private readonly bool[] _held = new bool[PointerCount];
    private readonly bool[] _wasHeld = new bool[PointerCount];
    private readonly bool[] _rawHeld = new bool[PointerCount];
    private readonly bool[] _pressedLatch = new bool[PointerCount];

    public Vector2 PointerPosition { get; set; }
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;

    /// <summary>A scripted source (tests) that writes the raw state at the start of every frame, or null.</summary>
    public InputScript? Script { get; set; }

    /// <summary>An axis in -1..1; 0 for an axis nobody set.</summary>
    public float GetAxis(string name) => _axes.TryGetValue(name, out var v) ? v : 0f;

    public void SetAxis(string name, float value) => _axes[name] = Math.Clamp(value, -1f, 1f);

    /// <summary>Sets whether a pointer button is held down now.</summary>
    public void SetPointerHeld(int button, bool held)
    {
        _rawHeld[button] = held;
        if (held) _pressedLatch[button] = true; // a press and release between two frames still counts
    }

    public bool GetPointerDown(int button) => _held[button] && !_wasHeld[button];
    public bool GetPointer(int button) => _held[button];
    public bool GetPointerUp(int button) => !_held[button] && _wasHeld[button];

    /// <summary>Called by the frame loop at the start of a frame.</summary>
    internal void BeginFrame()
    {
        Script?.Apply(this);
        for (var i = 0; i < PointerCount; i++)
        {
            _wasHeld[i] = _held[i];
            _held[i] = _rawHeld[i];
            if (!_held[i] && _pressedLatch[i] && !_wasHeld[i])
            {
                // Pressed and released within one frame: hold it for this frame, release next frame.
                _held[i] = true;
            }
            _pressedLatch[i] = _rawHeld[i];
        }
    }
}
