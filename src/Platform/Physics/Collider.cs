using Platform.Scenes;

namespace Platform.Physics;

/// <summary>
/// Base of every shape the physics step knows. A collider on an object with a body (or beneath one)
/// moves with it; any other collider is static. Static solids block bodies and shape the walk grid;
/// triggers block nothing and report contacts with bodies.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;

    /// <summary>A trigger reports contacts and blocks nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>Unique within its physics world, given at first registration; pairs are keyed by it.</summary>
    internal int Id { get; set; }

    /// <summary>Index in the physics world's list while enabled and active; -1 otherwise.</summary>
    internal int RegistryIndex { get; set; } = -1;

    internal bool IsRegistered => RegistryIndex >= 0;

    /// <summary>In the contact sweep's array (kept there until the next sweep drops it).</summary>
    internal bool InSweep { get; set; }

    /// <summary>The object whose body moves this collider; null for a static collider.</summary>
    internal SceneObject? BodyObject { get; set; }

    /// <summary>The dynamic body this collider gives shape to, if any.</summary>
    internal DynamicBody? Dynamic { get; set; }

    /// <summary>World placement as of the last refresh.</summary>
    internal WorldShape Shape;

    internal (int Shape, long World) PlacementStamp { get; set; }
    internal int CachedLayer { get; set; }
    internal bool CachedStaticSolid { get; set; }

    private int _shapeVersion;

    internal bool IsStatic => BodyObject is null;

    /// <summary>Recomputes <see cref="Shape"/> from the transform.</summary>
    internal abstract WorldShape ComputeShape();

    /// <summary>Call when a setting of the shape changes, so static copies are refreshed.</summary>
    protected void ShapeChanged() => _shapeVersion++;

    /// <summary>Changes whenever this collider's settings or its world placement change (see <see cref="Transform.WorldVersion"/>).</summary>
    internal (int Shape, long World) PlacementVersion() => (_shapeVersion, Transform.WorldVersion);

    internal void Refresh()
    {
        Shape = ComputeShape();
        PlacementStamp = PlacementVersion();
        CachedLayer = SceneObject.Layer;
    }
}
