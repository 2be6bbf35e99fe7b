/*
 * Scatters crates with a seeded random source, then asks WalkGrid for paths between random points.
 * CellWalk is the reference: both must agree on whether the goal can be reached, and the path may
 * exceed the reference length only by a small allowance. Every leg of a path is also tested
 * against blocked cells. A seed fixes both layout and queries, so the numbers in a failure message
 * are enough to repeat it.
 */
using System.Numerics;
using Platform.Navigation;
using Platform.Physics;
using Platform.Scenes;

namespace Platform.Tests.Navigation;

/// <summary>Checks the jump search against a plain search over the same cells, on seeded random stores.</summary>
public class WalkGridSearchTests : StrictLogTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Paths_are_as_short_as_the_best_cell_walk_and_cross_only_free_cells(int seed)
    {
        var world = NewWorld();
        var random = new Random(seed);
        for (var i = 0; i < 40; i++)
        {
            var obj = world.CreateObject("crate " + i);
            // Crate centres lie within 9 of the middle and query points within 9.5, both inside
            // the grid's half size of 10.
            obj.Transform.Position = new Vector3(random.NextSingle() * 18 - 9, 1, random.NextSingle() * 18 - 9);
            obj.Transform.Rotation = Rotations.FromEuler(0, random.Next(4) * 30, 0);
            obj.AddComponent<BoxCollider>().Size = new Vector3(0.3f + random.NextSingle() * 3, 2, 0.3f + random.NextSingle() * 1.5f);
        }
        var grid = world.CreateObject("walk grid").AddComponent<WalkGrid>();
        grid.Size = new Vector2(20, 20);
        var path = new List<Vector3>();
        var checkedWalks = 0;

        for (var query = 0; query < 40; query++)
        {
            var from = new Vector3(random.NextSingle() * 19 - 9.5f, 0, random.NextSingle() * 19 - 9.5f);
            var to = new Vector3(random.NextSingle() * 19 - 9.5f, 0, random.NextSingle() * 19 - 9.5f);
            // A path to a blocked point ends short of it, which CellWalk does not model, so only
            // pairs with two free ends are compared.
            if (!grid.IsWalkable(from) || !grid.IsWalkable(to)) continue;
            var cells = grid.Cells;
            var best = CellWalk(cells, cells.CellOf(Flat(from)), cells.CellOf(Flat(to)));
            var complete = grid.FindPath(from, to, path);
            Assert.Equal(best < float.MaxValue, complete);
            if (!complete) continue;
            checkedWalks++;
            // The path has to end on the exact point asked for, not on the centre of its cell.
            Assert.Equal(to, path[^1]);
            var length = 0f;
            var p = Flat(from);
            foreach (var corner in path)
            {
                var q = Flat(corner);
                Assert.True(cells.LineIsClear(p, q, -1, -1), $"seed {seed} query {query}: {p} to {q} crosses a blocked cell");
                length += Vector2.Distance(p, q);
                p = q;
            }
            // The cell walk is measured between cell centres; the ends may lie anywhere in their cells.
            Assert.True(length <= best * cells.CellSize + 2 * cells.CellSize, $"seed {seed} query {query}: {length} against {best * cells.CellSize}");
        }
        // Skipped queries check nothing, so a minimum keeps a crowded layout from passing almost
        // untested.
        Assert.True(checkedWalks >= 10, $"only {checkedWalks} walks checked");
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>Dijkstra over the cells, eight ways without cut corners; in cells, MaxValue when cut off.</summary>
    private static float CellWalk(GridCells cells, int start, int goal)
    {
        var cost = Enumerable.Repeat(float.MaxValue, cells.Count).ToArray();
        var open = new PriorityQueue<int, float>();
        cost[start] = 0;
        open.Enqueue(start, 0);
        while (open.TryDequeue(out var cell, out var c))
        {
            // A cell is queued again whenever a cheaper way to it turns up; an entry dearer than
            // the recorded cost is stale.
            if (c > cost[cell]) continue;
            // The goal's cost is final only when it leaves the queue, not when it is first
            // reached.
            if (cell == goal) return c;
            // Cells are numbered row by row: with a width of 10, cell 23 has x = 3 and z = 2.
            var x = cell % cells.Width;
            var z = cell / cells.Width;
            for (var dz = -1; dz <= 1; dz++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    if (!cells.CanStep(x, z, dx, dz)) continue;
                    var next = (z + dz) * cells.Width + x + dx;
                    var nc = c + (dx != 0 && dz != 0 ? MathF.Sqrt(2) : 1);
                    // This also rules out a step of (0, 0), should CanStep allow it, because c + 1
                    // is never below the cell's own cost.
                    if (nc >= cost[next]) continue;
                    cost[next] = nc;
                    open.Enqueue(next, nc);
                }
        }
        return float.MaxValue;
    }
}
