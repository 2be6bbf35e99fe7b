using DailyQuests.Views;

namespace Game.Scenes.Store.Quests;

/// <summary>What <see cref="QuestsBuilder.Build"/> made; the scene binds the unlocker to the event that opens the quests.</summary>
public sealed record QuestsParts(DailyQuestsWindow Window, DailyQuestsUnlocker Unlocker);
