using System.Numerics;

namespace Platform.Input;

/// <summary>
/// Input for tests, written as what happens at which frame. Attached as <see cref="InputState.Script"/>,
/// it counts the frames from the next one (frame 0) and, at the start of each, writes the raw state that
/// the steps for that frame set; everything set stays until a later step changes it.
/// <code>world.Input.Script = new InputScript().Press(0, new(640, 360)).Move(3, new(700, 360)).Release(5);</code>
/// </summary>
public sealed class InputScript
{
    private enum Kind : byte { Axis, Move, Press, Release, Screen }

    private readonly record struct Step(int Frame, Kind Kind, int Button, string? Axis, Vector2 Value);

    private readonly List<Step> _steps = new();
    private int _next;

    /// <summary>The frame being played (-1 before the first).</summary>
    public int Frame { get; private set; } = -1;

    /// <summary>Every step has been played.</summary>
    public bool IsFinished => _next >= _steps.Count;

    public InputScript Axis(int frame, string axis, float value) => Add(new Step(frame, Kind.Axis, 0, axis, new Vector2(value, 0)));

    public InputScript Move(int frame, Vector2 position) => Add(new Step(frame, Kind.Move, 0, null, position));

    /// <summary>Moves the pointer to <paramref name="position"/> and holds the button down from this frame.</summary>
    public InputScript Press(int frame, Vector2 position, int button = 0) => Add(new Step(frame, Kind.Press, button, null, position));

    public InputScript Release(int frame, int button = 0) => Add(new Step(frame, Kind.Release, button, null, default));

    /// <summary>Press at <paramref name="frame"/>, release one frame later.</summary>
    public InputScript Tap(int frame, Vector2 position, int button = 0) => Press(frame, position, button).Release(frame + 1, button);

    public InputScript Screen(int frame, int width, int height) => Add(new Step(frame, Kind.Screen, 0, null, new Vector2(width, height)));

    internal void Apply(InputState input)
    {
        Frame++;
        while (_next < _steps.Count && _steps[_next].Frame <= Frame)
        {
            var step = _steps[_next++];
            switch (step.Kind)
            {
                case Kind.Axis: input.SetAxis(step.Axis!, step.Value.X); break;
                case Kind.Move: input.PointerPosition = step.Value; break;
                case Kind.Press:
                    input.PointerPosition = step.Value;
                    input.SetPointerHeld(step.Button, true);
                    break;
                case Kind.Release: input.SetPointerHeld(step.Button, false); break;
                case Kind.Screen:
                    input.ScreenWidth = (int)step.Value.X;
                    input.ScreenHeight = (int)step.Value.Y;
                    break;
            }
        }
    }

    private InputScript Add(Step step)
    {
        if (step.Frame < 0) throw new ArgumentOutOfRangeException(nameof(step), step.Frame, "Script frames start at 0.");
        if (step.Button is < 0 or >= InputState.PointerCount)
            throw new ArgumentOutOfRangeException(nameof(step), step.Button, $"Pointer buttons are 0 to {InputState.PointerCount - 1}.");
        // Keep frame order; steps of one frame keep the order they were written in; late steps play next frame.
        var i = _steps.Count;
        while (i > _next && _steps[i - 1].Frame > step.Frame) i--;
        _steps.Insert(i, step);
        return this;
    }
}
