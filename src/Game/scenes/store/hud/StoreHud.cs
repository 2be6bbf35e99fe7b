using System.Numerics;
using Platform.Rendering;

namespace Game.Scenes.Store.Hud;

/// <summary>The overlay HUD's look, in canvas units of the 1280 x 720 overlay: the money counter at the top, the sound switch in the top-right corner.</summary>
public static class StoreHud
{
    /// <summary>Above the joystick's overlay, so the HUD's buttons catch presses first.</summary>
    public const int SortingOrder = 10;

    public const string CoinSprite = "icon_coin";
    public const string SoundOnSprite = "icon_sound_on";
    public const string SoundOffSprite = "icon_sound_off";

    public static readonly Vector2 CoinSize = new(56, 56);
    public static readonly Vector2 SoundButtonSize = new(80, 80);
    public static readonly Vector2 CounterSize = new(260, 72);
    public static readonly Vector2 ScreenMargin = new(24, 20);

    public static readonly Rgba CounterColour = new(0.1f, 0.1f, 0.15f, 0.55f);
    public static readonly Rgba CoinColour = Rgba.FromHex("#F5C542");
    public const int CounterFontSize = 44;
}
