using Platform.Rendering;
using Platform.Scenes;

namespace Platform.UI;

/// <summary>Something drawn on a canvas (an image or a text) with a colour, filling its object's rect.</summary>
public abstract class UiGraphic : Component
{
    private UiRect? _rect;

    public Rgba Colour { get; set; } = Rgba.White;

    /// <summary>The colour's alpha; fades change it.</summary>
    public float Alpha
    {
        get => Colour.A;
        set => Colour = Colour.WithAlpha(Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Catches the pointer raycast (even at alpha 0, as a blocker does).</summary>
    public bool RaycastTarget { get; set; } = true;

    public UiRect Rect => _rect ??= UiRect.Of(SceneObject);

    /// <summary>The colour's alpha times the alphas of the groups on this object and its ancestors.</summary>
    public float EffectiveAlpha => Colour.A * UiGroup.AlphaAt(SceneObject);

    /// <summary>
    /// The colour to draw with: <see cref="Colour"/> with <see cref="EffectiveAlpha"/>, tinted by the state
    /// of a button on the same object.
    /// </summary>
    public Rgba DrawColour
    {
        get
        {
            var c = Colour;
            var alpha = EffectiveAlpha;
            var button = GetComponent<UiButton>();
            if (button is null) return c with { A = alpha };
            var tint = button.Tint;
            return new Rgba(c.R * tint.R, c.G * tint.G, c.B * tint.B, alpha * tint.A);
        }
    }

    protected internal override void OnCreated() => _ = Rect;
}
