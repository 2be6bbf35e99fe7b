/*
 * Checks ObjectPool by giving it callbacks that leave traces: making an object raises a counter,
 * taking and returning one flip its Active flag, and destroying one sets Destroyed. A test builds
 * its own Fixture, so no state passes between tests, and then compares these traces with the
 * pool's own counts.
 */
using Platform.Pooling;

namespace Platform.Tests.Pooling;

public class ObjectPoolTests
{
    private sealed class Note
    {
        public bool Active;
        public bool Destroyed;
    }

    private sealed class Fixture
    {
        /// <summary>
        /// Raised only inside the factory callback, so it shows how many notes were really made,
        /// independently of CountAll.
        /// </summary>
        public int Created;
        public readonly ObjectPool<Note> Pool;

        public Fixture(int maxSize = 10000) =>
            Pool = new ObjectPool<Note>(
                () => { Created++; return new Note(); },
                n => n.Active = true,
                n => n.Active = false,
                n => n.Destroyed = true,
                initialCapacity: 10,
                maxSize: maxSize);
    }

    [Fact]
    public void Returned_objects_are_taken_again_before_new_ones_are_made()
    {
        var f = new Fixture();
        var a = f.Pool.Take();
        var b = f.Pool.Take();
        Assert.True(a.Active && b.Active);
        f.Pool.Return(a);
        Assert.False(a.Active);
        Assert.Same(a, f.Pool.Take());
        Assert.True(a.Active);
        // Three takes made only two notes, because the third took back the one returned.
        Assert.Equal(2, f.Created);
        Assert.Equal(2, f.Pool.CountActive);
    }

    [Fact]
    public void The_initial_capacity_makes_no_objects_in_advance()
    {
        var f = new Fixture();
        Assert.Equal(0, f.Pool.CountAll);
        Assert.Equal(0, f.Created);
    }

    [Fact]
    public void Returning_an_object_twice_is_an_error_that_names_the_pool()
    {
        var f = new Fixture();
        var note = f.Pool.Take();
        f.Pool.Return(note);
        var error = Assert.Throws<InvalidOperationException>(() => f.Pool.Return(note));
        Assert.Contains("twice", error.Message);
        Assert.Contains(nameof(Note), error.Message);
        // The rejected second return must leave the idle count as the first one set it.
        Assert.Equal(1, f.Pool.CountIdle);
    }

    [Fact]
    public void Objects_returned_beyond_the_maximum_are_destroyed()
    {
        var f = new Fixture(maxSize: 2);
        var notes = Enumerable.Range(0, 3).Select(_ => f.Pool.Take()).ToList();
        // Notes go back in list order: the first two fill the pool of 2, and the third finds it
        // full.
        notes.ForEach(f.Pool.Return);
        Assert.Equal(2, f.Pool.CountIdle);
        Assert.True(notes[2].Destroyed);
        Assert.False(notes[0].Destroyed || notes[1].Destroyed);
        // The destroyed note leaves the total as well, which drops from 3 to 2.
        Assert.Equal(2, f.Pool.CountAll);
    }

    [Fact]
    public void Clear_destroys_the_idle_objects_only()
    {
        var f = new Fixture();
        var kept = f.Pool.Take();
        var idle = f.Pool.Take();
        f.Pool.Return(idle);
        f.Pool.Clear();
        Assert.True(idle.Destroyed);
        Assert.False(kept.Destroyed);
        // A note still taken counts towards CountAll, so clearing one of two leaves 1.
        Assert.Equal(1, f.Pool.CountAll);
    }
}
