using Platform.Scenes;

namespace Platform.Physics;

/// <summary>Moves bodies and reports trigger contacts once per physics step. (Filled in by the physics module.)</summary>
public sealed class PhysicsWorld
{
    private readonly World _world;

    internal PhysicsWorld(World world) => _world = world;

    internal World World => _world;

    /// <summary>One fixed step: bodies move, then trigger contacts are delivered.</summary>
    internal void Step(float dt) { }
}
