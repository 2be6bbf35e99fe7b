namespace Platform.Navigation;

/// <summary>
/// Jump point search over the free cells of a grid, eight ways, never cutting a blocked corner: runs of
/// open cells are skipped in straight and diagonal jumps, and only the cells where the way may turn
/// enter the open list. Its arrays are kept between searches and stamped per search instead of cleared,
/// so a search allocates nothing.
/// </summary>
internal sealed class GridSearch
{
    private const float Diagonal = 1.41421356f;

    private float[] _cost = Array.Empty<float>();
    private int[] _from = Array.Empty<int>();
    private int[] _seen = Array.Empty<int>();
    private int[] _closed = Array.Empty<int>();
    private (float Score, int Cell)[] _heap = new (float, int)[256];
    private int _heapCount;
    private int _stamp;
    private GridCells _grid = null!;
    private int _goalX;
    private int _goalZ;

    /// <summary>
    /// Searches from <paramref name="start"/> to <paramref name="goal"/>, two free cells of one region.
    /// <paramref name="turns"/> gets the cells where the way turns, from start to goal; false when the
    /// goal was not reached (cells of different regions).
    /// </summary>
    public bool Run(GridCells grid, int start, int goal, List<int> turns)
    {
        _grid = grid;
        Prepare(grid.Count);
        var w = grid.Width;
        _goalX = goal % w;
        _goalZ = goal / w;
        _heapCount = 0;
        Open(start, -1, 0, Estimate(start % w, start / w));
        var reached = false;

        while (_heapCount > 0)
        {
            var cell = Pop();
            if (_closed[cell] == _stamp) continue;
            _closed[cell] = _stamp;
            if (cell == goal) { reached = true; break; }
            Expand(cell);
        }

        turns.Clear();
        if (!reached) return false;
        for (var c = goal; c >= 0; c = _from[c]) turns.Add(c);
        turns.Reverse();
        return true;
    }

    private void Expand(int cell)
    {
        var w = _grid.Width;
        var x = cell % w;
        var z = cell / w;
        var parent = _from[cell];
        if (parent < 0)
        {
            for (var dz = -1; dz <= 1; dz++)
                for (var dx = -1; dx <= 1; dx++)
                    if (_grid.CanStep(x, z, dx, dz)) Follow(cell, x, z, dx, dz);
            return;
        }
        var px = parent % w;
        var pz = parent / w;
        var sx = Math.Sign(x - px);
        var sz = Math.Sign(z - pz);
        if (sx != 0 && sz != 0)
        {
            var side = _grid.IsFree(x + sx, z);
            var front = _grid.IsFree(x, z + sz);
            if (front) Follow(cell, x, z, 0, sz);
            if (side) Follow(cell, x, z, sx, 0);
            if (side && front && _grid.IsFree(x + sx, z + sz)) Follow(cell, x, z, sx, sz);
        }
        else if (sx != 0)
        {
            var next = _grid.IsFree(x + sx, z);
            var up = _grid.IsFree(x, z + 1);
            var down = _grid.IsFree(x, z - 1);
            if (next)
            {
                Follow(cell, x, z, sx, 0);
                if (up && _grid.IsFree(x + sx, z + 1)) Follow(cell, x, z, sx, 1);
                if (down && _grid.IsFree(x + sx, z - 1)) Follow(cell, x, z, sx, -1);
            }
            if (up) Follow(cell, x, z, 0, 1);
            if (down) Follow(cell, x, z, 0, -1);
        }
        else
        {
            var next = _grid.IsFree(x, z + sz);
            var right = _grid.IsFree(x + 1, z);
            var left = _grid.IsFree(x - 1, z);
            if (next)
            {
                Follow(cell, x, z, 0, sz);
                if (right && _grid.IsFree(x + 1, z + sz)) Follow(cell, x, z, 1, sz);
                if (left && _grid.IsFree(x - 1, z + sz)) Follow(cell, x, z, -1, sz);
            }
            if (right) Follow(cell, x, z, 1, 0);
            if (left) Follow(cell, x, z, -1, 0);
        }
    }

    /// <summary>Jumps from (x, z) in one direction and opens the cell it lands on.</summary>
    private void Follow(int cell, int x, int z, int dx, int dz)
    {
        var jump = dx != 0 && dz != 0 ? JumpDiagonal(x + dx, z + dz, dx, dz) : JumpStraight(x + dx, z + dz, dx, dz);
        if (jump < 0 || _closed[jump] == _stamp) return;
        var w = _grid.Width;
        var jx = jump % w;
        var jz = jump / w;
        var cost = _cost[cell] + Octile(jx - x, jz - z);
        if (_seen[jump] == _stamp && _cost[jump] <= cost) return;
        Open(jump, cell, cost, cost + Estimate(jx, jz));
    }

    /// <summary>
    /// Goes straight on from (x, z) until the goal, a wall, or a cell beside which a way opens; the stops
    /// are looked up in the grid's jump table, so this costs the same however long the run.
    /// </summary>
    private int JumpStraight(int x, int z, int dx, int dz)
    {
        var g = _grid;
        if (!g.IsFree(x, z)) return -1;
        var w = g.Width;
        var cell = z * w + x;
        var direction = dx > 0 ? 0 : dx < 0 ? 1 : dz > 0 ? 2 : 3;
        var offset = direction * g.Count;
        var jump = g.JumpTo[offset + cell];
        var onLine = dx != 0 ? _goalZ == z && (_goalX - x) * dx >= 0 : _goalX == x && (_goalZ - z) * dz >= 0;
        if (onLine)
        {
            var end = jump >= 0 ? jump : g.RunEnd[offset + cell];
            var reach = dx != 0 ? (end % w - _goalX) * dx : (end / w - _goalZ) * dz;
            if (reach >= 0) return _goalZ * w + _goalX;
        }
        return jump;
    }

    /// <summary>Goes diagonally from (x, z), stopping where one of its straight parts finds something.</summary>
    private int JumpDiagonal(int x, int z, int dx, int dz)
    {
        var g = _grid;
        while (g.IsFree(x, z))
        {
            if (x == _goalX && z == _goalZ) return z * g.Width + x;
            if (JumpStraight(x + dx, z, dx, 0) >= 0 || JumpStraight(x, z + dz, 0, dz) >= 0) return z * g.Width + x;
            if (!g.IsFree(x + dx, z) || !g.IsFree(x, z + dz)) return -1;
            x += dx;
            z += dz;
        }
        return -1;
    }

    private float Estimate(int x, int z) => Octile(x - _goalX, z - _goalZ);

    private static float Octile(int dx, int dz)
    {
        dx = Math.Abs(dx);
        dz = Math.Abs(dz);
        var low = Math.Min(dx, dz);
        return dx + dz - 2 * low + low * Diagonal;
    }

    private void Prepare(int count)
    {
        if (_cost.Length < count)
        {
            _cost = new float[count];
            _from = new int[count];
            _seen = new int[count];
            _closed = new int[count];
            _stamp = 0;
        }
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _stamp = 1;
        }
    }

    private void Open(int cell, int from, float cost, float score)
    {
        _seen[cell] = _stamp;
        _cost[cell] = cost;
        _from[cell] = from;
        if (_heapCount == _heap.Length) Array.Resize(ref _heap, _heapCount * 2);
        var i = _heapCount++;
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            if (_heap[parent].Score <= score) break;
            _heap[i] = _heap[parent];
            i = parent;
        }
        _heap[i] = (score, cell);
    }

    private int Pop()
    {
        var top = _heap[0].Cell;
        var last = _heap[--_heapCount];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= _heapCount) break;
            if (child + 1 < _heapCount && _heap[child + 1].Score < _heap[child].Score) child++;
            if (_heap[child].Score >= last.Score) break;
            _heap[i] = _heap[child];
            i = child;
        }
        if (_heapCount > 0) _heap[i] = last;
        return top;
    }
}
