using System.Numerics;
using Platform.Scenes;
using Platform.Tweens;

namespace Game.Constructions;

/// <summary>
/// One panel's scale animation, run by its owner's frame update with the tweens' default ease. A panel
/// keeps one and restarts it for every zoom, so walking in and out of a zone makes no garbage.
/// </summary>
internal sealed class PanelScale
{
    private Transform? _target;
    private Vector3 _from, _to;
    private float _duration, _elapsed;
    private long _startedFrame;

    /// <summary>True from <see cref="Start"/> until the panel has reached its scale.</summary>
    public bool IsRunning { get; private set; }

    public void Start(Transform target, Vector3 to, float duration)
    {
        _target = target;
        _from = target.LocalScale;
        _to = to;
        _duration = duration;
        _elapsed = 0f;
        _startedFrame = target.Owner.World.Clock.FrameCount;
        IsRunning = true;
    }

    /// <summary>Moves the scale on by this frame's time; like a tween, from the frame after it started.</summary>
    public void Advance(World world)
    {
        if (!IsRunning || _target is null || world.Clock.FrameCount == _startedFrame) return;
        _elapsed += world.Clock.DeltaTime;
        if (_elapsed >= _duration)
        {
            _target.LocalScale = _to;
            IsRunning = false;
            return;
        }
        _target.LocalScale = Vector3.Lerp(_from, _to, Eases.Evaluate(Eases.Default, _elapsed / _duration));
    }
}
