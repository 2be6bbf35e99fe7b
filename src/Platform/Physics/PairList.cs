namespace Platform.Physics;

/// <summary>The overlapping pairs of one step, in the order found, with a set of their keys.</summary>
internal sealed class PairList
{
    internal struct Pair
    {
        public Collider A;
        public Collider B;
        public long Key;
        public bool Dropped;
    }

    private readonly HashSet<long> _keys = new();
    private Pair[] _pairs = new Pair[64];

    public int Count { get; private set; }

    public ref Pair this[int index] => ref _pairs[index];

    /// <summary>Adds the pair of <paramref name="a"/> and <paramref name="b"/> (a has the lower id).</summary>
    public void Add(Collider a, Collider b)
    {
        var key = ((long)a.Id << 32) | (uint)b.Id;
        if (!_keys.Add(key)) return;
        if (Count == _pairs.Length) Array.Resize(ref _pairs, Count * 2);
        _pairs[Count++] = new Pair { A = a, B = b, Key = key };
    }

    public bool Contains(long key) => _keys.Contains(key);

    /// <summary>Forgets a pair that was never reported, so it does not exit later.</summary>
    public void Drop(int index)
    {
        _pairs[index].Dropped = true;
        _keys.Remove(_pairs[index].Key);
    }

    public void Clear()
    {
        Array.Clear(_pairs, 0, Count);
        Count = 0;
        _keys.Clear();
    }
}
