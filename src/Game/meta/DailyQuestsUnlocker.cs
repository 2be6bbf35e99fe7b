using DailyQuests.Model;
using Platform.Scenes;

namespace DailyQuests.Views;

/// <summary>Unlocks the daily quests for good when a scene event calls it.</summary>
public sealed class DailyQuestsUnlocker : Component
{
    public void Unlock() => DailyQuestTracker.Instance.UnlockQuests();
}
