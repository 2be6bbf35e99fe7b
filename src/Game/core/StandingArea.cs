using System.Numerics;

namespace Game.Core;

/// <summary>A box of the level that a creature may stand in, bounds included.</summary>
public readonly record struct StandingArea(Vector3 Min, Vector3 Max)
{
    /// <summary>Every finite position.</summary>
    public static readonly StandingArea Everywhere = new(new Vector3(float.MinValue), new Vector3(float.MaxValue));

    // Written so that NaN, which fails every comparison, lands outside.
    public bool Contains(Vector3 p) =>
        p.X >= Min.X && p.X <= Max.X
        && p.Y >= Min.Y && p.Y <= Max.Y
        && p.Z >= Min.Z && p.Z <= Max.Z;

    /// <summary>True when <paramref name="p"/> stands in any of <paramref name="areas"/>.</summary>
    public static bool AnyContains(IReadOnlyList<StandingArea> areas, Vector3 p)
    {
        foreach (var area in areas)
            if (area.Contains(p)) return true;
        return false;
    }
}
