using Platform.Scenes;

namespace Platform.Tweens;

/// <summary>Advances every running tween once per frame. (Filled in by the tween module.)</summary>
public sealed class TweenRunner
{
    private readonly World _world;

    internal TweenRunner(World world) => _world = world;

    internal World World => _world;

    internal void Advance(float gameDelta, float realDelta) { }
}
