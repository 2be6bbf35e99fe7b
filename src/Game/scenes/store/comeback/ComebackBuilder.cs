/*
 * Builds the store's event, notification, ads and rate-us objects and returns them together in a
 * ComebackParts. Build makes each piece on its own object or canvas and ties none of them to
 * another; that is left to whoever receives the record. The private methods share one pattern:
 * make a canvas, lay out the widgets with the values of ComebackLayout, hide what must not show
 * yet, then add the component that holds references to the widgets. The canvases' sorting orders
 * rise from event (20) to rate-us (40) to banner (50), which settles what covers what.
 */
using System.Numerics;
using Game.Scenes.Common;
using Integrations.Ads;
using Integrations.Notifications;
using Platform.Scenes;
using Platform.UI;
using TimeEvents;
using static Game.Scenes.Store.Comeback.ComebackLayout;

namespace Game.Scenes.Store.Comeback;

/// <summary>
/// The store's coming-back pieces: the event button and window with its unlocker, the notification
/// launcher and the banner that shows due notifications, and the rate-us sequence with its dialog. The
/// offline reward window comes from its template when a reward is due.
/// </summary>
public static class ComebackBuilder
{
    public static ComebackParts Build(World world)
    {
        var events = BuildTimeEvent(world);
        var unlocker = world.CreateObject("Time Event Unlocker").AddComponent<TimeEventUnlocker>();

        // The launcher and the banner get no reference to each other here; both go into the
        // record.
        var launcher = world.CreateObject("Notifications").AddComponent<NotificationLauncher>();
        var banner = BuildBanner(world);
        var ads = world.CreateObject("Ads").AddComponent<AdsOffererAndLauncher>();
        var rateUs = BuildRateUs(world);
        return new ComebackParts(events, unlocker, launcher, banner, ads, rateUs);
    }

    private static TimeEventWindow BuildTimeEvent(World world)
    {
        var canvas = HudWidgets.Canvas(world, "Time Event", EventSortingOrder).SceneObject;
        var topRight = new Vector2(1f, 1f);
        // Catches presses because the UiButton added to this same object below has to receive
        // them.
        var button = HudWidgets.Image(canvas, "Event Button", topRight, EventButtonAt, EventButtonSize, EventSprite, EventColour, catchesPresses: true).SceneObject;
        var buttonTimer = HudWidgets.Tag(button, "Timer", new Vector2(0.5f, 0f), new Vector2(0, -40), new Vector2(112, 34), 24);

        var (window, panel) = HudWidgets.Window(canvas, "Event Window", EventWindowSize, PanelColour);
        var top = new Vector2(0.5f, 1f);
        HudWidgets.Label(panel, "Title", top, new Vector2(0, -28), new Vector2(560, 56), EventTitle, 44, EventColour);
        HudWidgets.Label(panel, "Text", top, new Vector2(0, -96), new Vector2(560, 36), EventText, 26, Ink);
        HudWidgets.Label(panel, "Ends", top, new Vector2(0, -140), new Vector2(560, 30), EventEndsText, 22, Ink);
        // Starts empty, as only the running event knows the time left; the window component gets
        // this label and the one on the button to keep both filled.
        var windowTimer = HudWidgets.Label(panel, "Timer", top, new Vector2(0, -184), new Vector2(560, 48), "", 40, Ink);
        var close = HudButton.Build(panel, "Close", new Vector2(0.5f, 0f), new Vector2(0, 24), new Vector2(220, 64), PanelSprite, CloseColour, "Close");
        window.SetActive(false);
        button.SetActive(false); // shown only while the event runs

        // Added to the canvas, which stays active, and not to the button or the window, which are
        // both switched off by now and would take the component with them.
        return canvas.AddComponent(new TimeEventWindow
        {
            TimerOnButton = buttonTimer,
            TimerOnWindow = windowTimer,
            OpenButton = button.AddComponent<UiButton>(),
            CloseButton = close,
            Window = window,
        });
    }

    private static NotificationBanner BuildBanner(World world)
    {
        var canvas = HudWidgets.Canvas(world, "Notification Banner", BannerSortingOrder).SceneObject;
        var banner = HudWidgets.Image(canvas, "Banner", new Vector2(0.5f, 0f), BannerAt, BannerSize, PanelSprite, BannerColour, catchesPresses: true).SceneObject;
        // The button is not handed over as a field of its own; code that needs it has to get it
        // from the banner object.
        banner.AddComponent<UiButton>();
        var title = HudWidgets.Label(banner, "Title", new Vector2(0.5f, 1f), new Vector2(0, -12), new Vector2(760, 38), "", 30, ButtonInk);
        var text = HudWidgets.Label(banner, "Text", new Vector2(0.5f, 0f), new Vector2(0, 14), new Vector2(760, 32), "", 22, ButtonInk);
        // Both times come from the layout, 6 and 15 seconds, so timing is tuned there and not in
        // this method.
        return canvas.AddComponent(new NotificationBanner { Banner = banner, Title = title, Text = text, ShowSeconds = BannerSeconds, NoticeSeconds = NoticeSeconds });
    }

    private static RateUsDialog BuildRateUs(World world)
    {
        var canvas = HudWidgets.Canvas(world, "Rate Us", RateUsSortingOrder).SceneObject;
        var (dialog, panel) = HudWidgets.Window(canvas, "Rate Us Dialog", RateUsSize, PanelColour);
        var top = new Vector2(0.5f, 1f);
        HudWidgets.Label(panel, "Title", top, new Vector2(0, -30), new Vector2(520, 56), RateUsTitle, 40, Ink);
        HudWidgets.Label(panel, "Text", top, new Vector2(0, -100), new Vector2(520, 36), RateUsText, 26, Ink);
        var bottom = new Vector2(0.5f, 0f);
        // The two buttons stand 125 to either side of the middle and are 220 wide, so they span
        // -235 to -15 and 15 to 235, with a gap of 30 inside the 560-wide dialog.
        var yes = HudButton.Build(panel, "Rate", bottom, new Vector2(-125, 32), new Vector2(220, 68), PanelSprite, ClaimColour, RateUsYes);
        var later = HudButton.Build(panel, "Later", bottom, new Vector2(125, 32), new Vector2(220, 68), PanelSprite, CloseColour, RateUsLater);
        dialog.SetActive(false);
        // Both answers are listed as close buttons, and no listener is attached to them here, so
        // what a press does is up to the dialog component.
        return canvas.AddComponent(new RateUsDialog { Dialog = dialog, CloseButtons = { yes, later } });
    }
}
