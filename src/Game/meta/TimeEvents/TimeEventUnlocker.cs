using Game.Save;
using Platform.Scenes;

namespace TimeEvents;

/// <summary>Unlocks the event countdown; a scene event calls <see cref="Unlock"/>.</summary>
public sealed class TimeEventUnlocker : Component
{
    // The flag and the countdown it opens go into the document in memory as well, so the next save point
    // writes them: a game closed before its next full save would otherwise keep the event locked (or over,
    // without its start), with no event left to open it.
    public void Unlock()
    {
        var tracker = TimeEventTracker.Instance;
        tracker.Unlock();
        SaveService.SaveData.UnlockedTimeEvents = true;
        SaveService.SaveData.TimeWhenWeBeganEventCountdown = tracker.TimeCountdownStarted;
    }
}
