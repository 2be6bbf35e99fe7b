/*
 * Puts together the store's settings, sound and screen overlay in one call to Build and returns
 * the pieces as StoreHudParts. Sprite sizes are registered first, because the coin image later
 * takes its native size from them. The two private builders hang their widgets on the canvas and
 * return the components the rest needs; the money view then goes to the UIManager together with
 * the player. Anchors run from 0 to 1 with y growing upwards, so negative offsets lead down from
 * the top edge.
 */
using System.Numerics;
using Game.Creatures;
using Game.Shell;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace Game.Scenes;

/// <summary>
/// Builds the store's shell: the overlay HUD (money counter at the top with a coin icon, the sound
/// switch in the top-right corner), the sound pool with the clip table, and the scene-wide settings.
/// Call it while the scene is being built.
/// </summary>
public static class StoreHud
{
    public const string CoinSprite = "icon_coin";
    public const string SoundOnSprite = "icon_sound_on";
    public const string SoundOffSprite = "icon_sound_off";

    public const float FrameFillTime = 2f;

    /// <summary>
    /// Used both as the sprite's registered size and to work out the counter label's inset, so a
    /// change here moves the label too.
    /// </summary>
    private static readonly Vector2 CoinSize = new(56, 56);
    private static readonly Vector2 SoundButtonSize = new(80, 80);
    private static readonly Vector2 CounterSize = new(260, 72);
    private static readonly Vector2 ScreenMargin = new(24, 20);

    public static StoreHudParts Build(World world, Player player)
    {
        world.Ui.SetSpriteSize(CoinSprite, CoinSize);
        world.Ui.SetSpriteSize(SoundOnSprite, SoundButtonSize);
        world.Ui.SetSpriteSize(SoundOffSprite, SoundButtonSize);

        var settings = world.CreateObject("Settings");
        var configs = settings.AddComponent(new Configs { SceneFrameFillTime = FrameFillTime });
        var sceneSettings = settings.AddComponent<SceneSettings>();

        var sound = SceneSound.Build(world);

        var canvas = world.CreateObject("HUD").AddComponent<UiCanvas>();
        canvas.SortingOrder = 10;
        var money = BuildMoneyCounter(canvas.SceneObject);
        var (button, soundSwitch) = BuildSoundSwitch(canvas.SceneObject);
        var manager = canvas.SceneObject.AddComponent(new UIManager { GeneralValueView = money, Player = player });

        return new StoreHudParts(canvas, manager, money, button, soundSwitch, sound, configs, sceneSettings);
    }

    private static ValueView BuildMoneyCounter(SceneObject canvas)
    {
        // Anchored to the middle of the top edge and moved 20 down.
        var counter = HudWidgets.Pinned(canvas, "Money Counter", new Vector2(0.5f, 1f), new Vector2(0, -ScreenMargin.Y), CounterSize).SceneObject;
        var back = counter.AddComponent<UiImage>();
        back.Colour = new Rgba(0.1f, 0.1f, 0.15f, 0.55f);
        back.RaycastTarget = false; // presses on the counter still reach the joystick

        var coin = HudWidgets.Pinned(counter, "Coin", new Vector2(0f, 0.5f), new Vector2(12, 0), CoinSize).SceneObject;
        var coinImage = coin.AddComponent<UiImage>();
        coinImage.Sprite = CoinSprite;
        coinImage.Colour = Rgba.FromHex("#F5C542");
        coinImage.RaycastTarget = false;
        coinImage.SetNativeSize();

        var label = counter.CreateChild("Value");
        var labelRect = label.AddComponent<UiRect>();
        labelRect.AnchorMin = new Vector2(0f, 0f);
        labelRect.AnchorMax = new Vector2(1f, 1f);
        // A pivot at the left edge makes the x offset below count from the counter's left side.
        labelRect.Pivot = new Vector2(0f, 0.5f);
        labelRect.AnchoredPosition = new Vector2(CoinSize.X + 24, 0);
        // With the anchors stretched over the counter, this is added to its size: 260 - (56 + 36)
        // leaves a width of 168. Starting at 56 + 24 = 80, the label ends at 248, which keeps 12
        // free on the right.
        labelRect.SizeDelta = new Vector2(-(CoinSize.X + 36), 0);
        var text = label.AddComponent<UiText>();
        text.FontSize = 44;
        text.Alignment = UiTextAlignment.Left;
        text.RaycastTarget = false;
        text.Text = "0";

        return counter.AddComponent(new ValueView { value = text });
    }

    private static (UiButton, SoundManager) BuildSoundSwitch(SceneObject canvas)
    {
        // Negating both parts of the margin gives (-24, -20), which moves the button left and down
        // from the top-right corner.
        var obj = HudWidgets.Pinned(canvas, "Sound Button", new Vector2(1f, 1f), -ScreenMargin, SoundButtonSize).SceneObject;
        var image = obj.AddComponent<UiImage>();
        image.Sprite = SoundOnSprite;
        var button = obj.AddComponent<UiButton>();
        // Shares the button's own image and gets both sprite names, so the switch can change the
        // picture in place.
        var soundSwitch = obj.AddComponent(new SoundManager
        {
            soundButton = image,
            onSprite = SoundOnSprite,
            offSprite = SoundOffSprite,
        });
        button.AddClickListener(soundSwitch.ToggleSound);
        return (button, soundSwitch);
    }
}
