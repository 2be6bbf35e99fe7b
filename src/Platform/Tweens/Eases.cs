namespace Platform.Tweens;

/// <summary>
/// The ease curves. Every tween uses <see cref="Default"/> (quadratic ease-out) unless it is given
/// another; sequences run their own timeline linearly and leave the shaping to the tweens inside them.
/// </summary>
public static class Eases
{
    /// <summary>The one ease the game assumes for all of its tweens.</summary>
    public const Ease Default = Ease.OutQuad;

    /// <summary>Maps linear progress <paramref name="t"/> in [0, 1] to eased progress in [0, 1].</summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.Linear => t,
            _ => t * (2f - t),
        };
    }
}
