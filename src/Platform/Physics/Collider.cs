using Platform.Scenes;

namespace Platform.Physics;

/// <summary>Base of every shape the physics step knows. Filled in by the physics module.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports contacts and blocks nothing.</summary>
    public bool IsTrigger { get; set; }
}
