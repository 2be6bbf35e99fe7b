using Platform.Scenes;

namespace Bench.Paced;

/// <summary>
/// A digest of what is showing in a world: every active object's name and placement, summed so that the
/// order of siblings does not count. Two builds that play the same seeded store alike print the same one.
/// </summary>
internal static class StoreFingerprint
{
    public static (int Objects, ulong Digest) Of(World world)
    {
        var count = 0;
        ulong digest = 0;
        foreach (var root in world.Roots) Add(root, ref count, ref digest);
        return (count, digest);
    }

    // FNV-1a: the same on every run, unlike the runtime's string hashes.
    private static ulong Mix(ulong h, uint value) => (h ^ value) * 1099511628211UL;

    private static void Add(SceneObject obj, ref int count, ref ulong digest)
    {
        if (!obj.IsAlive || !obj.ActiveSelf) return;
        count++;
        var t = obj.Transform;
        var p = t.Position;
        var r = t.Rotation;
        var s = t.LossyScale;
        var h = 14695981039346656037UL;
        foreach (var ch in obj.Name) h = Mix(h, ch);
        foreach (var f in (ReadOnlySpan<float>)[p.X, p.Y, p.Z, r.X, r.Y, r.Z, r.W, s.X, s.Y, s.Z])
            h = Mix(h, BitConverter.SingleToUInt32Bits(f));
        digest += h;
        for (var i = 0; i < t.ChildCount; i++) Add(t.GetChild(i).Owner, ref count, ref digest);
    }
}
