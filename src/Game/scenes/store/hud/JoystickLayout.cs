using Platform.Rendering;

namespace Game.Scenes.Store.Hud;

/// <summary>The floating stick's look, in canvas units of the 1280 x 720 overlay.</summary>
public static class JoystickLayout
{
    /// <summary>Below the HUD's overlays, so the HUD's buttons catch presses first.</summary>
    public const int SortingOrder = -10;

    /// <summary>False: the ring follows the finger past its rim.</summary>
    public const bool IsFixed = false;

    public const float RingSize = 200f;
    public const float KnobSize = 84f;
    public const string RingSprite = "joystick_ring";
    public const string KnobSprite = "joystick_knob";
    public static readonly Rgba RingColour = new(1f, 1f, 1f, 0.35f);
    public static readonly Rgba KnobColour = new(1f, 1f, 1f, 0.8f);
}
