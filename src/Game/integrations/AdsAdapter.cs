using Game.Save;
using Platform.Scenes;

namespace Integrations.Ads;

/// <summary>The game's one point of contact with the ad service; it forwards and adds nothing.</summary>
public static class AdsAdapter
{
    /// <summary>The saved flag; nothing in the game sets it, so it stays as loaded.</summary>
    public static bool ShownRateUs => SaveService.SaveData.ShownRateUs;

    /// <summary>Asks the ad service for its rate-us prompt; nothing comes back.</summary>
    public static void ShowRateUs() => World.Current?.Services.Ads.ShowRateUs();
}
