using System.Numerics;
using Platform.Physics;
using Platform.Scenes;

namespace Platform.Navigation;

/// <summary>
/// Walks its object to a destination along the scene's walk grid: each frame it goes
/// <see cref="Speed"/> × the frame time along straight lines, facing the way it walks, and stops exactly
/// on the destination (or on the nearest point it can reach). It keeps its own height. Without a walk
/// grid in the scene it walks straight to the destination.
/// </summary>
public sealed class WalkAgent : Component, IBody, IReusable
{
    private readonly List<Vector3> _path = new();
    private int _next;
    private WalkGrid? _grid;
    private int _gridVersion;

    /// <summary>Units per second.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The point asked for last.</summary>
    public Vector3 Destination { get; private set; }

    /// <summary>True from a destination until the agent stands at the end of its walk.</summary>
    public bool HasPath { get; private set; }

    /// <summary>The walk ends short of the destination: it lies in an obstacle, off the grid or out of reach.</summary>
    public bool IsPathPartial { get; private set; }

    /// <summary>Distance still to walk along the path; 0 without one.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath) return 0;
            var p = Flat(Transform.Position);
            var total = 0f;
            for (var i = _next; i < _path.Count; i++)
            {
                var q = Flat(_path[i]);
                total += Vector2.Distance(p, q);
                p = q;
            }
            return total;
        }
    }

    /// <summary>Plans a walk from where the agent stands to <paramref name="point"/>; it starts walking in the next frame update.</summary>
    public void SetDestination(Vector3 point)
    {
        Destination = point;
        Plan();
    }

    protected internal override void OnUpdate()
    {
        if (!HasPath) return;
        if (_grid is not null && Alive(_grid) && _grid.Refresh(sync: false) != _gridVersion) Plan();
        if (HasPath) Walk(Speed * World.Clock.DeltaTime);
    }

    private void Plan()
    {
        _path.Clear();
        _next = 0;
        var from = Transform.Position;
        var grid = FindGrid();
        if (grid is null)
        {
            _path.Add(Destination);
            IsPathPartial = false;
        }
        else
        {
            IsPathPartial = !grid.FindPath(from, Destination, _path);
            _gridVersion = grid.Version;
        }
        HasPath = _path.Count > 0 && Vector2.DistanceSquared(Flat(_path[^1]), Flat(from)) > 0;
    }

    private WalkGrid? FindGrid()
    {
        if (_grid is not null && Alive(_grid) && _grid.IsActiveAndEnabled) return _grid;
        _grid = World.FindFirst<WalkGrid>();
        return _grid;
    }

    private void Walk(float distance)
    {
        var position = Transform.Position;
        var p = Flat(position);
        var heading = Vector2.Zero;
        while (_next < _path.Count)
        {
            var target = Flat(_path[_next]);
            var offset = target - p;
            var length = offset.Length();
            if (length > 0) heading = offset / length;
            if (length > distance)
            {
                p += offset * (distance / length);
                break;
            }
            // Corners are met exactly, so the last one puts the agent on the destination itself.
            p = target;
            distance -= length;
            _next++;
        }
        if (_next >= _path.Count) HasPath = false;
        Transform.Position = new Vector3(p.X, position.Y, p.Y);
        if (heading != Vector2.Zero) Transform.Rotation = Rotations.LookRotation(new Vector3(heading.X, 0, heading.Y), Vector3.UnitY);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
