using DailyQuests.Model;

namespace Game.Scenes.Store.Quests;

/// <summary>One daily quest of the list: what it counts, how many steps it needs (fewer in a development build), its reward and its text.</summary>
public sealed record DailyQuestRow(EDailyQuestTarget Target, int TargetAmount, int DevelopmentTargetAmount, int Reward, string Text);
