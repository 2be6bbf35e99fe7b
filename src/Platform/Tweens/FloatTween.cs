/*
 * Interpolates from the value read at the start to a fixed end value, through the hooks of Tween.
 */
namespace Platform.Tweens;

/// <summary>Drives a float through a getter and a setter: an alpha, a fill amount.</summary>
internal sealed class FloatTween : Tween
{
    private readonly Func<float> _getter;
    private readonly Action<float> _setter;
    private readonly float _to;
    private float _from;

    public FloatTween(Func<float> getter, Action<float> setter, float to, float duration) : base(duration)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _to = to;
    }

    /// <summary>
    /// Read here and not in the constructor, so changes made before the start count.
    /// </summary>
    private protected override void OnStart() => _from = _getter();

    /// <summary>
    /// From 2 to 6, an eased progress of 0.75 sets 5.
    /// </summary>
    private protected override void Apply(float raw, float eased) => _setter(_from + (_to - _from) * eased);

    /// <summary>
    /// Sets the exact end value, free of rounding.
    /// </summary>
    private protected override void ApplyEnd() => _setter(_to);
}
