using Platform.Pooling;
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
