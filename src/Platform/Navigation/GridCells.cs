using System.Numerics;

namespace Platform.Navigation;

/// <summary>
/// The cells of a walk grid: a rectangle of square cells in the XZ plane, each free or blocked (its
/// centre lies within the agent radius of an obstacle). Cell (x, z) has index z × Width + x.
/// </summary>
internal sealed class GridCells
{
    public byte[] Blocked = Array.Empty<byte>();

    /// <summary>Which connected region of free cells each cell belongs to (0 for blocked cells).</summary>
    public int[] Region = Array.Empty<int>();

    /// <summary>
    /// For each of the four straight directions (+x, −x, +z, −z) and each cell: the first cell from it on
    /// in that direction beside which a way opens (where a straight jump stops), or -1 when a blocked cell
    /// comes first.
    /// </summary>
    public int[] JumpTo = Array.Empty<int>();

    /// <summary>For each straight direction and cell: the last free cell of the run that starts there.</summary>
    public int[] RunEnd = Array.Empty<int>();

    private int[] _queue = Array.Empty<int>();
    public int Width;
    public int Depth;
    public float MinX;
    public float MinZ;
    public float CellSize = 1;

    public int Count => Width * Depth;

    public void Resize(int width, int depth)
    {
        Width = width;
        Depth = depth;
        if (Blocked.Length != width * depth) Blocked = new byte[width * depth];
        else Array.Clear(Blocked);
    }

    /// <summary>
    /// Numbers the regions of free cells that can be walked between. A diagonal step needs both cells
    /// beside it free, so it can always be made as two straight ones: four neighbours are enough here.
    /// </summary>
    public void LabelRegions()
    {
        var count = Count;
        if (Region.Length != count) Region = new int[count];
        else Array.Clear(Region);
        if (_queue.Length != count) _queue = new int[count];
        var label = 0;
        for (var seed = 0; seed < count; seed++)
        {
            if (Blocked[seed] != 0 || Region[seed] != 0) continue;
            label++;
            Region[seed] = label;
            var head = 0;
            var tail = 0;
            _queue[tail++] = seed;
            while (head < tail)
            {
                var cell = _queue[head++];
                var x = cell % Width;
                if (x > 0) Visit(cell - 1, label, ref tail);
                if (x < Width - 1) Visit(cell + 1, label, ref tail);
                if (cell >= Width) Visit(cell - Width, label, ref tail);
                if (cell < count - Width) Visit(cell + Width, label, ref tail);
            }
        }
    }

    private void Visit(int cell, int label, ref int tail)
    {
        if (Blocked[cell] != 0 || Region[cell] != 0) return;
        Region[cell] = label;
        _queue[tail++] = cell;
    }

    /// <summary>Fills <see cref="JumpTo"/> and <see cref="RunEnd"/>, one sweep per row or column and direction.</summary>
    public void PrepareJumps()
    {
        var count = Count;
        if (JumpTo.Length != 4 * count)
        {
            JumpTo = new int[4 * count];
            RunEnd = new int[4 * count];
        }
        for (var z = 0; z < Depth; z++)
        {
            Sweep(0, z, 1, 0);
            Sweep(1, z, -1, 0);
        }
        for (var x = 0; x < Width; x++)
        {
            Sweep(2, x, 0, 1);
            Sweep(3, x, 0, -1);
        }
    }

    /// <summary>
    /// Walks one row (dx ≠ 0) or column against the direction (dx, dz), so each cell takes its answer
    /// from the one after it.
    /// </summary>
    private void Sweep(int direction, int line, int dx, int dz)
    {
        var offset = direction * Count;
        var length = dx != 0 ? Width : Depth;
        var forward = dx + dz;
        var next = -1;
        for (var i = 0; i < length; i++)
        {
            var along = forward > 0 ? length - 1 - i : i;
            var x = dx != 0 ? along : line;
            var z = dx != 0 ? line : along;
            var cell = z * Width + x;
            if (Blocked[cell] != 0)
            {
                JumpTo[offset + cell] = -1;
                RunEnd[offset + cell] = -1;
                next = -1;
                continue;
            }
            // A way opens beside this cell where the cell beside the one before it is blocked.
            var opens = dx != 0
                ? (IsFree(x, z - 1) && !IsFree(x - dx, z - 1)) || (IsFree(x, z + 1) && !IsFree(x - dx, z + 1))
                : (IsFree(x - 1, z) && !IsFree(x - 1, z - dz)) || (IsFree(x + 1, z) && !IsFree(x + 1, z - dz));
            JumpTo[offset + cell] = opens ? cell : next >= 0 ? JumpTo[offset + next] : -1;
            RunEnd[offset + cell] = next >= 0 ? RunEnd[offset + next] : cell;
            next = cell;
        }
    }

    /// <summary>Whether an agent may step from (x, z) to its neighbour (x + dx, z + dz): diagonals need both sides free.</summary>
    public bool CanStep(int x, int z, int dx, int dz)
    {
        if (dx == 0 && dz == 0) return false;
        if (!IsFree(x + dx, z + dz)) return false;
        return dx == 0 || dz == 0 || (IsFree(x + dx, z) && IsFree(x, z + dz));
    }

    public bool IsFree(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth && Blocked[z * Width + x] == 0;

    public bool IsFree(int cell) => Blocked[cell] == 0;

    /// <summary>Cell coordinates of a point, clamped into the grid.</summary>
    public int CellOf(Vector2 p)
    {
        var x = Math.Clamp((int)MathF.Floor((p.X - MinX) / CellSize), 0, Width - 1);
        var z = Math.Clamp((int)MathF.Floor((p.Y - MinZ) / CellSize), 0, Depth - 1);
        return z * Width + x;
    }

    public bool Contains(Vector2 p) =>
        p.X >= MinX && p.Y >= MinZ && p.X < MinX + Width * CellSize && p.Y < MinZ + Depth * CellSize;

    public Vector2 CenterOf(int cell) =>
        new(MinX + (cell % Width + 0.5f) * CellSize, MinZ + (cell / Width + 0.5f) * CellSize);

    /// <summary>
    /// True when the segment crosses only free cells; the cells in <paramref name="exemptA"/> and
    /// <paramref name="exemptB"/> count as free (where a walk starts or ends inside an obstacle's margin).
    /// Where the segment passes exactly through a corner, both cells beside it must be free.
    /// </summary>
    public bool LineIsClear(Vector2 a, Vector2 b, int exemptA, int exemptB)
    {
        var ax = (a.X - MinX) / CellSize;
        var az = (a.Y - MinZ) / CellSize;
        var bx = (b.X - MinX) / CellSize;
        var bz = (b.Y - MinZ) / CellSize;
        var x = (int)MathF.Floor(ax);
        var z = (int)MathF.Floor(az);
        var endX = (int)MathF.Floor(bx);
        var endZ = (int)MathF.Floor(bz);
        var dx = bx - ax;
        var dz = bz - az;
        var stepX = dx > 0 ? 1 : dx < 0 ? -1 : 0;
        var stepZ = dz > 0 ? 1 : dz < 0 ? -1 : 0;
        var tDeltaX = stepX != 0 ? MathF.Abs(1f / dx) : float.PositiveInfinity;
        var tDeltaZ = stepZ != 0 ? MathF.Abs(1f / dz) : float.PositiveInfinity;
        var tMaxX = stepX > 0 ? (x + 1 - ax) * tDeltaX : stepX < 0 ? (ax - x) * tDeltaX : float.PositiveInfinity;
        var tMaxZ = stepZ > 0 ? (z + 1 - az) * tDeltaZ : stepZ < 0 ? (az - z) * tDeltaZ : float.PositiveInfinity;

        var guard = Math.Abs(endX - x) + Math.Abs(endZ - z) + 2;
        while (true)
        {
            if (!Passable(x, z, exemptA, exemptB)) return false;
            if ((x == endX && z == endZ) || --guard < 0) return true;
            var diff = tMaxX - tMaxZ;
            if (MathF.Abs(diff) < 1e-6f)
            {
                if (tMaxX > 1f) return true;
                if (!Passable(x + stepX, z, exemptA, exemptB) || !Passable(x, z + stepZ, exemptA, exemptB)) return false;
                x += stepX;
                z += stepZ;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
            }
            else if (diff < 0)
            {
                if (tMaxX > 1f) return true;
                x += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                if (tMaxZ > 1f) return true;
                z += stepZ;
                tMaxZ += tDeltaZ;
            }
        }
    }

    private bool Passable(int x, int z, int exemptA, int exemptB)
    {
        if ((uint)x >= (uint)Width || (uint)z >= (uint)Depth) return false;
        var cell = z * Width + x;
        return Blocked[cell] == 0 || cell == exemptA || cell == exemptB;
    }
}
