namespace Platform.Physics;

/// <summary>Small distances shared by the physics and the walk grid.</summary>
internal static class Tolerance
{
    /// <summary>Gaps this small count as touching, so a body resting on a face does not jitter.</summary>
    public const float Skin = 1e-4f;

    /// <summary>A solid whose top is at most this far above the feet is floor, not a wall.</summary>
    public const float Floor = 0.05f;
}
