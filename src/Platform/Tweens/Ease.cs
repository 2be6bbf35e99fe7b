namespace Platform.Tweens;

/// <summary>How a tween's progress is shaped over its duration. <see cref="Eases.Default"/> is what every tween starts with.</summary>
public enum Ease
{
    /// <summary>Quadratic ease-out: fast at the start, settling gently on the end value.</summary>
    OutQuad = 0,

    /// <summary>Constant speed.</summary>
    Linear = 1,
}
