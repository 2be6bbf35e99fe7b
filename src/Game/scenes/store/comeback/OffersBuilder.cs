/*
 * Lays out the timed offers and fills the lists by which the OfferSystem finds them. Build checks
 * the table, creates the system on an overlay canvas, then runs BuildOffer once per row in table
 * order. Each run makes a hidden button and a hidden window, ties their presses to the system and
 * appends them to its lists, so the position in a list is what links an offer's pieces.
 */
using System.Numerics;
using Game.Core;
using Game.Meta;
using Game.Scenes.Common;
using Platform.Scenes;
using Platform.UI;
using static Game.Scenes.Store.Comeback.ComebackLayout;

namespace Game.Scenes.Store.Comeback;

/// <summary>Builds the timed offers of <see cref="OfferTable"/>: a button per offer that opens its window, and the offer system that shows them by turns.</summary>
public static class OffersBuilder
{
    public static OfferSystem Build(World world, Storage playerInventory)
    {
        // Checked before anything is created: without a money row AwardText would never be set,
        // and a bad table leaves no half-built canvas behind.
        if (!OfferTable.Rows.Any(r => r.Kind == OfferKind.Money))
            throw new InvalidOperationException("The offer table has no money offer to show the award on.");
        var canvas = HudWidgets.Canvas(world, "Offers", OfferTable.SortingOrder).SceneObject;
        var system = canvas.AddComponent(new OfferSystem
        {
            DurationOffer = OfferTable.DurationOffer,
            PerOffer = OfferTable.PerOffer,
            Player = playerInventory,
            ItemIdMoney = ItemCatalogue.MainCurrency,
        });
        for (var i = 0; i < OfferTable.Rows.Length; i++) BuildOffer(canvas, system, OfferTable.Rows[i], i);
        return system;
    }

    private static void BuildOffer(SceneObject canvas, OfferSystem system, OfferRow row, int index)
    {
        // The column grows downwards from the first place: index 0 stands at (24, -170), index 1
        // would stand at (24, -300).
        var at = OfferTable.FirstButtonAt + OfferTable.ButtonStep * index;
        var button = HudWidgets.Image(canvas, row.Name + " Button", new Vector2(0f, 1f), at, OfferTable.ButtonSize, row.Sprite, row.Colour, catchesPresses: true).SceneObject;
        var buttonTimer = HudWidgets.Tag(button, "Timer", new Vector2(0.5f, 0f), new Vector2(0, -40), new Vector2(100, 34), 24);

        var (window, panel) = HudWidgets.Window(canvas, row.Name + " Window", OfferTable.WindowSize, PanelColour);
        var top = new Vector2(0.5f, 1f);
        HudWidgets.Label(panel, "Title", top, new Vector2(0, -28), new Vector2(520, 56), row.Title, 44, row.Colour);
        var text = HudWidgets.Label(panel, "Text", top, new Vector2(0, -104), new Vector2(520, 44), "", 34, Ink);
        var windowTimer = HudWidgets.Label(panel, "Timer", top, new Vector2(0, -156), new Vector2(520, 32), "", 26, Ink);
        var bottom = new Vector2(0.5f, 0f);
        var take = HudButton.Build(panel, "Take", bottom, new Vector2(-125, 28), new Vector2(220, 68), PanelSprite, ClaimColour, OfferTable.TakeCaption);
        var close = HudButton.Build(panel, "Close", bottom, new Vector2(125, 28), new Vector2(220, 68), PanelSprite, CloseColour, OfferTable.CloseCaption);

        // Opening only shows the window and does not go through the system; taking and closing do.
        button.AddComponent<UiButton>().AddClickListener(() => window.SetActive(true));
        // Every kind other than Money falls to AddOfferSpeed, so a new OfferKind needs its own
        // case here.
        take.AddClickListener(row.Kind == OfferKind.Money ? system.AddOfferMoney : system.AddOfferSpeed);
        close.AddClickListener(system.CloseOffer);
        if (row.Kind == OfferKind.Money) system.AwardText = text;

        // The order of adding matters: offer i has its button and window at index i, but two
        // timers, the button's at 2i and the window's at 2i + 1.
        system.OffersButton.Add(button);
        system.Offers.Add(window);
        system.OffersTime.Add(buttonTimer);
        system.OffersTime.Add(windowTimer);
        button.SetActive(false);
        window.SetActive(false);
    }
}
