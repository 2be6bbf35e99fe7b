using Integrations.Ads;
using Integrations.Notifications;
using TimeEvents;

namespace Game.Scenes.Store.Comeback;

/// <summary>What <see cref="ComebackBuilder.Build"/> made; the scene binds the unlocker to the event that opens the event countdown.</summary>
public sealed record ComebackParts(
    TimeEventWindow TimeEvent,
    TimeEventUnlocker Unlocker,
    NotificationLauncher Launcher,
    NotificationBanner Banner,
    AdsOffererAndLauncher Ads,
    RateUsDialog RateUs);
