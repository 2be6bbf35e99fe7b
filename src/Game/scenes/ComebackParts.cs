using Integrations.Ads;
using Integrations.Notifications;
using TimeEvents;

namespace Game.Scenes;

/// <summary>What <see cref="ComebackBuilder.Build"/> made; a fitting's build event can call the unlocker.</summary>
public sealed record ComebackParts(
    TimeEventWindow TimeEvent,
    TimeEventUnlocker Unlocker,
    NotificationLauncher Launcher,
    NotificationBanner Banner,
    AdsOffererAndLauncher Ads,
    RateUsDialog RateUs);
