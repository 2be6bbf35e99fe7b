/*
 * Describes the offline reward pop-up as a template, so that a fresh one can be made when needed.
 * Build lays out the overlay, hides the inner window and gives the OfflineRewardWindow component
 * the labels and the button it works with. The canvas it returns stays active.
 */
using System.Numerics;
using Game.Scenes.Common;
using Game.Scenes.Store.Hud;
using OfflineReward;
using Platform.Scenes;
using Platform.UI;
using static Game.Scenes.Store.Comeback.ComebackLayout;

namespace Game.Scenes.Store.Comeback;

/// <summary>The template "Offline Reward Window": an overlay with the hidden pop-up, which the offline reward tracker fills and opens.</summary>
public static class OfflineRewardWindowTemplate
{
    /// <summary>
    /// The tracker's own constant names the template, so the name it asks for and the name given
    /// here cannot drift apart.
    /// </summary>
    public static readonly Template Template = new(OfflineRewardTracker.WindowResource, Build);

    private static SceneObject Build(World world)
    {
        var canvas = HudWidgets.Canvas(world, OfflineRewardTracker.WindowResource, OfflineRewardSortingOrder).SceneObject;
        var (window, panel) = HudWidgets.Window(canvas, "Window", RewardWindowSize, PanelColour);
        var top = new Vector2(0.5f, 1f);
        HudWidgets.Label(panel, "Title", top, new Vector2(0, -28), new Vector2(520, 56), RewardTitle, 44, Ink);
        // Set with the "*" still in it, as the mark is needed later to put the time away in its
        // place.
        var time = HudWidgets.Label(panel, "Time", top, new Vector2(0, -100), new Vector2(540, 40), RewardTimeText, 21, Ink); // "7 h 59 min" fits
        HudWidgets.Image(panel, "Coin", HudWidgets.Centre, new Vector2(-80, -10), new Vector2(64, 64), StoreHud.CoinSprite, StoreHud.CoinColour);
        var counter = HudWidgets.Label(panel, "Counter", HudWidgets.Centre, new Vector2(56, -10), new Vector2(160, 64), "0", 52, Ink);
        // Left-aligned so that the amount starts at the same distance from the coin however many
        // digits it has.
        counter.Alignment = UiTextAlignment.Left;
        var claim = HudButton.Build(panel, "Claim", new Vector2(0.5f, 0f), new Vector2(0, 28), new Vector2(240, 72), PanelSprite, ClaimColour, "Claim");
        window.SetActive(false);

        canvas.AddComponent(new OfflineRewardWindow { TimeText = time, Counter = counter, ClaimButton = claim, Window = window });
        return canvas;
    }
}
