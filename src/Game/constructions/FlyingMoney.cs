using System.Numerics;
using Platform.Scenes;
using Platform.Tweens;

namespace Game.Constructions;

/// <summary>
/// The flight of one pooled money object into a progress bar: up over the bar while turning and
/// growing a little, then down into it while shrinking, then back to the pool. It runs itself rather
/// than through tweens, so that a stream of payments makes no garbage.
/// </summary>
public sealed class FlyingMoney : Component
{
    /// <summary>Seconds of each of the two legs.</summary>
    public const float LegDuration = 0.3f;

    /// <summary>The scale at the end of the flight.</summary>
    public const float EndScale = 0.2f;

    private Vector3 _from, _over, _to;
    private Quaternion _turnFrom, _turnTo;
    private float _scaleFrom, _scaleOver;
    private float _elapsed;
    private long _begunFrame;
    private Action<SceneObject>? _done;

    /// <summary>True from <see cref="Begin"/> until the flight has landed.</summary>
    public bool IsFlying { get; private set; }

    /// <summary>
    /// Flies from where the object is now over <paramref name="over"/> (turned to <paramref name="turnTo"/>,
    /// scaled to <paramref name="scaleOver"/>) into <paramref name="to"/>, then calls <paramref name="done"/>.
    /// </summary>
    public void Begin(Vector3 over, Quaternion turnTo, float scaleOver, Vector3 to, Action<SceneObject> done)
    {
        var t = Transform;
        _from = t.Position;
        _turnFrom = t.Rotation;
        _scaleFrom = t.LocalScale.X;
        _over = over;
        _turnTo = turnTo;
        _scaleOver = scaleOver;
        _to = to;
        _done = done;
        _elapsed = 0f;
        _begunFrame = World.Clock.FrameCount;
        IsFlying = true;
    }

    protected override void OnUpdate()
    {
        // Like a tween, the flight moves from the frame after it began.
        if (!IsFlying || World.Clock.FrameCount == _begunFrame) return;
        _elapsed += World.Clock.DeltaTime;
        var t = Transform;
        if (_elapsed < LegDuration)
        {
            var p = Eases.Evaluate(Eases.Default, _elapsed / LegDuration);
            t.Position = Vector3.Lerp(_from, _over, p);
            t.Rotation = Quaternion.Slerp(_turnFrom, _turnTo, p);
            t.LocalScale = new Vector3(_scaleFrom + (_scaleOver - _scaleFrom) * p);
            return;
        }
        if (_elapsed < 2 * LegDuration)
        {
            var p = Eases.Evaluate(Eases.Default, (_elapsed - LegDuration) / LegDuration);
            t.Rotation = _turnTo;
            t.Position = Vector3.Lerp(_over, _to, p);
            t.LocalScale = new Vector3(_scaleOver + (EndScale - _scaleOver) * p);
            return;
        }
        t.Position = _to;
        t.LocalScale = new Vector3(EndScale);
        IsFlying = false;
        var done = _done;
        _done = null;
        done?.Invoke(SceneObject);
    }
}
