/*
 * Assembles a canvas, a window and one row per improvement, then wires them by events: a row's
 * OnUpgraded calls the view's buy method, and entering or leaving the room's zone opens or closes
 * the pop-up. Build needs the upgrade room already registered with its look in place, and a player
 * that already has its inventory. BuildRow only lays out and fills a row; the caller adds the
 * listener and registers the panel, which lets the staff pop-up use the same rows.
 */
using System.Numerics;
using Game.Constructions;
using Game.Core;
using Game.Creatures;
using Game.Interactions;
using Game.Scenes.Common;
using Platform.Effects;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace Game.Scenes.Store.Shell;

/// <summary>
/// Builds the upgrade room's pop-up from <see cref="PlayerUpgradesLayout"/>: a panel per improvement of
/// the player, paid from the player's money, registered as the player's upgrade panels in row order; the
/// pop-up opens while the player stands in the room's zone once it is built.
/// </summary>
public static class PlayerUpgradesBuilder
{
    public static PlayerUpgradesView Build(World world, StoreRegistry registry, Player player)
    {
        var upgradeRoom = registry.Constructions.Get(PlayerUpgradesLayout.Room);
        var ui = world.Ui;
        ui.SetSpriteSize(PlayerUpgradesLayout.WindowSprite, PlayerUpgradesLayout.WindowSize);
        var canvas = HudWidgets.Canvas(world, "Player Upgrades", PlayerUpgradesLayout.SortingOrder);
        var window = HudWidgets.Image(canvas.SceneObject, "Window", HudWidgets.Centre, PlayerUpgradesLayout.WindowAt, PlayerUpgradesLayout.WindowSize,
            PlayerUpgradesLayout.WindowSprite, PlayerUpgradesLayout.WindowColour, catchesPresses: true).SceneObject;

        // As a child of the player, the effect moves along with it; the view gets the reference
        // below.
        var fx = player.SceneObject.CreateChild("Upgrade Fx", PlayerUpgradesLayout.FxAt).AddComponent(new ParticleEffect
        {
            Duration = PlayerUpgradesLayout.FxDuration,
            Count = PlayerUpgradesLayout.FxCount,
            Colour = PlayerUpgradesLayout.FxColour,
            Spread = PlayerUpgradesLayout.FxSpread,
            Rise = PlayerUpgradesLayout.FxRise,
        });
        var view = canvas.SceneObject.AddComponent(new PlayerUpgradesView { AssistantView = window, Player = player, Fx = fx });

        var rows = PlayerUpgradesLayout.Rows;
        for (var i = 0; i < rows.Count; i++)
        {
            var (id, title, prices) = rows[i];
            var panel = BuildRow(window, i, id, title, prices, player.Inventory);
            // Only "player_speed" leads to BuySpeed; any other id falls to BuyCapacity, so a
            // further improvement needs its own case here.
            panel.OnUpgraded.AddListener(id == "player_speed" ? view.BuySpeed : view.BuyCapacity);
            // The save manager is given this registry list, and saved levels go by position, so
            // reordering the rows would hand a saved level to the wrong improvement.
            registry.PlayerUpgradePanels.Add(panel);
        }

        // The zone is found by child names, "Look" and then "Use Zone". If either child or the
        // component is missing, the lookup yields null and the build stops here, since nothing
        // could open the pop-up.
        var zone = (upgradeRoom.SceneObject.FindChild("Look")?.FindChild("Use Zone"))?.GetComponent<InteractionZone>()
            ?? throw new InvalidOperationException($"The upgrade room '{upgradeRoom.SceneObject.Name}' has no use zone to open the pop-up from.");
        zone.CustomEnterEvent.AddListener(view.OpenPopUp);
        zone.CustomExitEvent.AddListener(view.ClosePopUp);
        return view;
    }

    /// <summary>
    /// Prices set the number of levels: each entry gives one pip and one cost, so the two lists
    /// have equal length. The row hangs from the window's top centre, which keeps it independent of
    /// the window's height.
    /// </summary>
    internal static UpgradeView BuildRow(SceneObject window, int index, string id, string title, int[] prices, Storage bank)
    {
        var layout = PlayerUpgradesLayout.RowSize;
        // Offsets run downwards from the top edge: with rows 90 high and gaps of 20, row 0 is at
        // -20, row 1 at -130 and row 2 at -240.
        var top = -PlayerUpgradesLayout.RowGap - index * (layout.Y + PlayerUpgradesLayout.RowGap);
        var row = UiPieces.Pinned(window, title, new Vector2(0.5f, 1f), new Vector2(0, top), layout);

        var left = new Vector2(0f, 0.5f);
        HudWidgets.Label(row, "Title", left, new Vector2(0, 18), new Vector2(200, 40), title, PlayerUpgradesLayout.TitleFontSize, PlayerUpgradesLayout.TextColour)
            .Alignment = UiTextAlignment.Left;
        var pips = new List<UiImage>(prices.Length);
        for (var p = 0; p < prices.Length; p++)
        {
            // Each step is 34 + 8 = 42 units, so five levels put their pips at 0, 42, 84, 126 and
            // 168.
            var x = p * (PlayerUpgradesLayout.PipSize.X + PlayerUpgradesLayout.PipGap);
            pips.Add(HudWidgets.Image(row, $"Pip {p}", left, new Vector2(x, -22), PlayerUpgradesLayout.PipSize, PlayerUpgradesLayout.PipSprite, Rgba.White));
        }

        // The button begins with the disabled sprite and an empty price label; the view below
        // receives the label and both button sprites.
        var buttonObj = HudWidgets.Image(row, "Buy", new Vector2(1f, 0.5f), Vector2.Zero, PlayerUpgradesLayout.ButtonSize,
            PlayerUpgradesLayout.BuyDisabledSprite, Rgba.White, catchesPresses: true).SceneObject;
        var button = buttonObj.AddComponent<UiButton>();
        var price = HudButton.AddLabel(buttonObj, "", PlayerUpgradesLayout.PriceFontSize, PlayerUpgradesLayout.TextColour);

        // ToList gives the view its own copy of the prices, apart from the layout's shared array.
        return row.AddComponent(new UpgradeView
        {
            Id = id,
            UpgradeCost = prices.ToList(),
            LevelsView = pips,
            Cost = price,
            LevelUpgrade = PlayerUpgradesLayout.PipBoughtSprite,
            buy = button,
            money = PlayerUpgradesLayout.BuySprite,
            disable = PlayerUpgradesLayout.BuyDisabledSprite,
            Bank = bank,
            Currency = ItemCatalogue.MainCurrency,
            L_MAX = PlayerUpgradesLayout.MaxText,
        });
    }
}
