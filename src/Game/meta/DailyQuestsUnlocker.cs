using DailyQuests.Model;
using Game.Save;
using Platform.Scenes;

namespace DailyQuests.Views;

/// <summary>Unlocks the daily quests for good when a scene event calls it.</summary>
public sealed class DailyQuestsUnlocker : Component
{
    // The flag goes into the document in memory as well, so the next save point writes it: a game closed
    // before its next full save would otherwise keep the quests locked, with no event left to open them.
    public void Unlock()
    {
        DailyQuestTracker.Instance.UnlockQuests();
        SaveService.SaveData.UnlockedQuests = true;
    }
}
