using System.Numerics;
using Platform.Physics;
using Platform.Scenes;

namespace Platform.Navigation;

/// <summary>
/// Where walk agents may go: a grid of square cells over the floor around this object, each blocked
/// when its centre is within <see cref="AgentRadius"/> of a static solid that stands in the agents'
/// way (from just above the floor, this object's height, up to <see cref="AgentHeight"/>). It is rebuilt
/// before the next path query whenever the static solids have changed.
/// </summary>
public sealed class WalkGrid : Component
{
    private readonly GridCells _cells = new();
    private readonly GridSearch _search = new();
    private readonly List<WorldShape> _obstacles = new();
    private readonly List<int> _cellPath = new();
    private readonly List<Vector2> _corners = new();
    private byte[] _previous = Array.Empty<byte>();
    private Vector2 _size;
    private float _cellSize = 0.25f;
    private float _agentRadius = 0.3f;
    private float _agentHeight = 2f;
    private uint _obstacleLayers = uint.MaxValue;
    private bool _settingsChanged = true;
    private int _builtStaticVersion = -1;
    private Vector3 _builtAt;

    /// <summary>Width (x) and depth (z) of the walk area, centred on this object; zero: the bounds of the static solids.</summary>
    public Vector2 Size { get => _size; set { _size = value; _settingsChanged = true; } }

    public float CellSize { get => _cellSize; set { _cellSize = MathF.Max(0.01f, value); _settingsChanged = true; } }

    public float AgentRadius { get => _agentRadius; set { _agentRadius = MathF.Max(0, value); _settingsChanged = true; } }

    public float AgentHeight { get => _agentHeight; set { _agentHeight = value; _settingsChanged = true; } }

    /// <summary>One bit per layer: solids on these layers are obstacles.</summary>
    public uint ObstacleLayers { get => _obstacleLayers; set { _obstacleLayers = value; _settingsChanged = true; } }

    /// <summary>Grows whenever a rebuild changes which cells are free; agents plan again on it.</summary>
    public int Version { get; private set; }

    internal GridCells Cells => _cells;

    /// <summary>Whether an agent may stand at <paramref name="point"/>.</summary>
    public bool IsWalkable(Vector3 point)
    {
        Refresh(sync: true);
        var p = new Vector2(point.X, point.Z);
        return _cells.Contains(p) && _cells.IsFree(_cells.CellOf(p));
    }

    /// <summary>
    /// Fills <paramref name="path"/> with the corners of a walk from <paramref name="from"/> towards
    /// <paramref name="to"/>, straight wherever the way is clear. True when the walk ends exactly on
    /// <paramref name="to"/>; false when <paramref name="to"/> is inside an obstacle, outside the area or cut
    /// off, and the walk ends at the nearest free point that can be reached instead.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> path)
    {
        Refresh(sync: true);
        path.Clear();
        var a = new Vector2(from.X, from.Z);
        var b = new Vector2(to.X, to.Z);
        var startCell = _cells.CellOf(a);
        var goalCell = _cells.CellOf(b);
        var reachable = _cells.Contains(b) && !InsideObstacle(b);

        if (reachable && _cells.LineIsClear(a, b, startCell, goalCell))
        {
            path.Add(to);
            return true;
        }

        var start = _cells.IsFree(startCell) ? startCell : NearestFree(a, startCell, 0);
        if (start < 0) return false;
        var region = _cells.Region[start];
        var goal = _cells.IsFree(goalCell) ? goalCell : NearestFree(b, goalCell, 0);
        var complete = reachable && goal >= 0 && _cells.Region[goal] == region;
        if (!complete) goal = NearestFree(b, goalCell, region);
        _search.Run(_cells, start, goal, _cellPath);
        var end = complete ? b : _cells.CenterOf(goal);

        PullString(a, end, startCell, complete ? goalCell : goal);
        for (var i = 0; i < _corners.Count - 1; i++) path.Add(new Vector3(_corners[i].X, from.Y, _corners[i].Y));
        path.Add(complete ? to : new Vector3(end.X, to.Y, end.Y));
        return complete;
    }

    /// <summary>Rebuilds the cells when the solids or the settings changed; returns <see cref="Version"/>.</summary>
    internal int Refresh(bool sync)
    {
        var physics = World.Physics;
        if (sync) physics.SyncStatics();
        if (!_settingsChanged && _builtStaticVersion == physics.StaticVersion && Transform.Position == _builtAt) return Version;
        Build(physics);
        return Version;
    }

    private void Build(PhysicsWorld physics)
    {
        _settingsChanged = false;
        _builtStaticVersion = physics.StaticVersion;
        _builtAt = Transform.Position;
        var floor = _builtAt.Y;
        _obstacles.Clear();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in physics.StaticSolids)
        {
            if ((_obstacleLayers & (1u << c.CachedLayer)) == 0) continue;
            min = Vector2.Min(min, new Vector2(c.Shape.Min.X, c.Shape.Min.Z));
            max = Vector2.Max(max, new Vector2(c.Shape.Max.X, c.Shape.Max.Z));
            if (c.Shape.Top <= floor + Tolerance.Floor || c.Shape.Bottom >= floor + _agentHeight) continue;
            _obstacles.Add(c.Shape);
        }
        if (_size.X > 0 && _size.Y > 0)
        {
            min = new Vector2(_builtAt.X, _builtAt.Z) - _size * 0.5f;
            max = min + _size;
        }
        else if (min.X > max.X)
        {
            min = new Vector2(_builtAt.X, _builtAt.Z) - new Vector2(0.5f);
            max = min + Vector2.One;
        }

        var moved = _cells.MinX != min.X || _cells.MinZ != min.Y || _cells.CellSize != _cellSize;
        (_previous, _cells.Blocked) = (_cells.Blocked, _previous);
        _cells.CellSize = _cellSize;
        _cells.MinX = min.X;
        _cells.MinZ = min.Y;
        _cells.Resize(Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / _cellSize)), Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / _cellSize)));
        foreach (var o in _obstacles) Rasterize(o);
        _cells.LabelRegions();
        _cells.PrepareJumps();
        if (moved || !_cells.Blocked.AsSpan().SequenceEqual(_previous)) Version++;
    }

    private void Rasterize(in WorldShape o)
    {
        var r = _agentRadius;
        var cs = _cellSize;
        var x0 = Math.Max(0, (int)MathF.Floor((o.Min.X - r - _cells.MinX) / cs));
        var x1 = Math.Min(_cells.Width - 1, (int)MathF.Floor((o.Max.X + r - _cells.MinX) / cs));
        var z0 = Math.Max(0, (int)MathF.Floor((o.Min.Z - r - _cells.MinZ) / cs));
        var z1 = Math.Min(_cells.Depth - 1, (int)MathF.Floor((o.Max.Z + r - _cells.MinZ) / cs));
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var i = z * _cells.Width + x;
                if (_cells.Blocked[i] != 0) continue;
                var centre = new Vector2(_cells.MinX + (x + 0.5f) * cs, _cells.MinZ + (z + 0.5f) * cs);
                if (r > 0 ? o.DistanceSquaredXZ(centre) < r * r : o.ContainsXZ(centre)) _cells.Blocked[i] = 1;
            }
        }
    }

    private bool InsideObstacle(Vector2 p)
    {
        foreach (var o in _obstacles)
            if (o.ContainsXZ(p)) return true;
        return false;
    }

    /// <summary>
    /// The free cell nearest to <paramref name="p"/> (of <paramref name="region"/> unless it is 0), searched
    /// ring by ring outwards from <paramref name="around"/> itself; -1 when there is none.
    /// </summary>
    private int NearestFree(Vector2 p, int around, int region)
    {
        var w = _cells.Width;
        var cx = around % w;
        var cz = around / w;
        var best = -1;
        var bestDistance = float.MaxValue;
        var limit = Math.Max(w, _cells.Depth);
        for (var ring = 0; ring <= limit; ring++)
        {
            // Once a cell is found, rings farther than it cannot hold a nearer one.
            if (best >= 0 && (ring - 1) * _cellSize > MathF.Sqrt(bestDistance)) break;
            for (var z = cz - ring; z <= cz + ring; z++)
            {
                var edge = z == cz - ring || z == cz + ring;
                for (var x = cx - ring; x <= cx + ring; x += edge ? 1 : 2 * ring)
                {
                    if (!_cells.IsFree(x, z) || (region != 0 && _cells.Region[z * w + x] != region)) continue;
                    var d = Vector2.DistanceSquared(p, _cells.CenterOf(z * w + x));
                    if (d < bestDistance) { bestDistance = d; best = z * w + x; }
                }
            }
        }
        return best;
    }

    /// <summary>
    /// Reduces the turns of the cell path to the corners of a walk of straight lines: from each corner it
    /// goes on to the farthest turn that can be seen from it.
    /// </summary>
    private void PullString(Vector2 start, Vector2 end, int startCell, int endCell)
    {
        var points = _corners;
        points.Clear();
        points.Add(start);
        for (var i = 0; i < _cellPath.Count; i++)
        {
            var cell = _cellPath[i];
            if (i == 0 && cell == startCell) continue;
            points.Add(_cells.CenterOf(cell));
        }
        points.Add(end);

        var write = 1;
        var anchor = 0;
        while (anchor < points.Count - 1)
        {
            var next = anchor + 1;
            while (next + 1 < points.Count && _cells.LineIsClear(points[anchor], points[next + 1], startCell, endCell)) next++;
            points[write++] = points[next];
            anchor = next;
        }
        points.RemoveRange(write, points.Count - write);
        points.RemoveAt(0);
    }
}
