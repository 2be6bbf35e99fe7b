/*
 * Assembles the store's overlay HUD on one canvas. Build registers sprite sizes, then hangs the
 * money counter and the sound switch on the canvas. The counter's ValueView goes, together with
 * the player, into the UIManager that Build returns, while the sound switch is wired to its own
 * button and needs nothing from the caller.
 */
using System.Numerics;
using Game.Creatures;
using Game.Shell;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;
using static Game.Scenes.Common.UiPieces;

namespace Game.Scenes.Store.Hud;

/// <summary>Builds the overlay HUD from <see cref="StoreHud"/>: the money counter with a coin icon and the sound switch.</summary>
public static class HudBuilder
{
    public static UIManager Build(World world, Player player)
    {
        // Sizes are registered before any image is built, because the coin is sized by
        // SetNativeSize, which goes by its sprite's size.
        world.Ui.SetSpriteSize(StoreHud.CoinSprite, StoreHud.CoinSize);
        world.Ui.SetSpriteSize(StoreHud.SoundOnSprite, StoreHud.SoundButtonSize);
        world.Ui.SetSpriteSize(StoreHud.SoundOffSprite, StoreHud.SoundButtonSize);

        var canvas = world.CreateObject("HUD").AddComponent<UiCanvas>();
        canvas.SortingOrder = StoreHud.SortingOrder;
        var money = BuildMoneyCounter(canvas.SceneObject);
        BuildSoundSwitch(canvas.SceneObject);
        return canvas.SceneObject.AddComponent(new UIManager { GeneralValueView = money, Player = player });
    }

    internal static ValueView BuildMoneyCounter(SceneObject canvas)
    {
        var counter = Pinned(canvas, "Money Counter", new Vector2(0.5f, 1f), new Vector2(0, -StoreHud.ScreenMargin.Y), StoreHud.CounterSize);
        Image(counter, null, StoreHud.CounterColour, raycast: false); // presses on the counter still reach the joystick

        var coin = Pinned(counter, "Coin", new Vector2(0f, 0.5f), new Vector2(12, 0), StoreHud.CoinSize);
        Image(coin, StoreHud.CoinSprite, StoreHud.CoinColour, raycast: false).SetNativeSize();

        var label = counter.CreateChild("Value");
        var labelRect = label.AddComponent<UiRect>();
        labelRect.AnchorMin = new Vector2(0f, 0f);
        labelRect.AnchorMax = new Vector2(1f, 1f);
        labelRect.Pivot = new Vector2(0f, 0.5f);
        labelRect.AnchoredPosition = new Vector2(StoreHud.CoinSize.X + 24, 0);
        // The label stretches with the counter, so its width is the counter's plus this negative
        // delta. With a 56-unit coin and a 260-unit counter it starts at 80 and is 260 - 92 = 168
        // wide, ending 12 short of the right edge.
        labelRect.SizeDelta = new Vector2(-(StoreHud.CoinSize.X + 36), 0);
        var text = Label(label, "0", StoreHud.CounterFontSize, Rgba.White, UiTextAlignment.Left);

        return counter.AddComponent(new ValueView { value = text });
    }

    private static SoundManager BuildSoundSwitch(SceneObject canvas)
    {
        // Negating the whole margin moves the button 24 left and 20 down from the top-right
        // corner.
        var obj = Pinned(canvas, "Sound Button", new Vector2(1f, 1f), -StoreHud.ScreenMargin, StoreHud.SoundButtonSize);
        var image = Image(obj, StoreHud.SoundOnSprite, Rgba.White);
        var button = obj.AddComponent<UiButton>();
        var soundSwitch = obj.AddComponent(new SoundManager
        {
            soundButton = image,
            onSprite = StoreHud.SoundOnSprite,
            offSprite = StoreHud.SoundOffSprite,
        });
        button.AddClickListener(soundSwitch.ToggleSound);
        return soundSwitch;
    }
}
