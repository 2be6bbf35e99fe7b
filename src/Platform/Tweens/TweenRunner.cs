using Platform.Pooling;
using System.Numerics;
using Platform.Scenes;

namespace Platform.Tweens;

/// <summary>
/// Advances every running tween once per frame, after the routines, in the order the tweens were
/// created. A tween created during a frame (also in a completion callback) first moves in the next
/// frame. Finished, killed and sequenced tweens drop out of the list; running ones cost one call each
/// per frame and no allocation.
/// </summary>
public sealed class TweenRunner
{
    private readonly World _world;
    private Tween[] _tweens = new Tween[64];
    private int _count;
    private bool _running;
    // Kept tweens that have dropped out, ready to start over.
    private readonly Stack<JumpTween> _keptJumps = new();
    private readonly Stack<LocalRotationTween> _keptTurns = new();
    private readonly Stack<TransformVectorTween> _keptVectors = new();

    internal TweenRunner(World world) => _world = world;

    /// <summary>The tweens and sequences that are still running (tweens inside a sequence are not counted).</summary>
    public int RunningCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _count; i++)
                if (IsRunHere(_tweens[i])) n++;
            return n;
        }
    }

    /// <summary>A tween of a float reached through <paramref name="getter"/> and <paramref name="setter"/>.</summary>
    public Tween Float(Func<float> getter, Action<float> setter, float to, float duration) =>
        Add(new FloatTween(getter, setter, to, duration));

    /// <summary>An empty sequence; fill it in the same frame.</summary>
    public TweenSequence Sequence() => Add(new TweenSequence());

    /// <summary>Kills every running tween or sequence bound to <paramref name="target"/>; returns how many.</summary>
    public int Kill(SceneObject target, bool complete = false)
    {
        var killed = 0;
        for (var i = 0; i < _count; i++)
        {
            var t = _tweens[i];
            if (t.Target != target || !IsRunHere(t)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    internal T Add<T>(T tween) where T : Tween
    {
        tween.CreatedFrame = _world.Clock.FrameCount;
        if (_count == _tweens.Length) Array.Resize(ref _tweens, _tweens.Length * 2);
        _tweens[_count++] = tween;
        return tween;
    }

    internal JumpTween KeptJump(Transform transform, Vector3 to, float power, int jumps, float duration, bool local)
    {
        if (!_keptJumps.TryPop(out var jump)) return new JumpTween(transform, to, power, jumps, duration, local) { IsKept = true };
        jump.Reuse(transform, to, power, jumps, duration, local);
        return jump;
    }

    internal LocalRotationTween KeptTurn(Transform transform, Quaternion to, float duration)
    {
        if (!_keptTurns.TryPop(out var turn)) return new LocalRotationTween(transform, to, duration) { IsKept = true };
        turn.Reuse(transform, to, duration);
        return turn;
    }

    internal TransformVectorTween KeptVector(Transform transform, VectorProperty property, Vector3 to, float duration)
    {
        if (!_keptVectors.TryPop(out var vector)) return new TransformVectorTween(transform, property, to, duration) { IsKept = true };
        vector.Reuse(transform, property, to, duration);
        return vector;
    }

    private void Keep(Tween t)
    {
        if (t is JumpTween jump) _keptJumps.Push(jump);
        else if (t is LocalRotationTween turn) _keptTurns.Push(turn);
        else if (t is TransformVectorTween vector) _keptVectors.Push(vector);
    }

    private static bool IsRunHere(Tween t) => t.IsActive && t.ParentSequence is null;

    internal void Advance(float gameDelta, float realDelta)
    {
        if (_running) return;
        _running = true;
        try
        {
            var frame = _world.Clock.FrameCount;
            var end = _count;
            var write = 0;
            for (var read = 0; read < end; read++)
            {
                var t = _tweens[read];
                if (IsRunHere(t) && t.CreatedFrame < frame) Step(t, t.UsesRealTime ? realDelta : gameDelta);
                if (IsRunHere(t)) _tweens[write++] = t;
                else if (t.IsKept) Keep(t);
            }
            // Tweens created by callbacks during this pass move down behind the kept ones.
            _count = PassCompaction.Close(_tweens, end, write, _count);
        }
        finally
        {
            _running = false;
        }
    }

    private void Step(Tween t, float delta)
    {
        try
        {
            t.Advance(delta);
        }
        catch (Exception ex)
        {
            t.Kill();
            _world.Log.Error($"Tween failed: {ex}");
        }
    }
}
