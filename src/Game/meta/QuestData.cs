namespace DailyQuests.Model;

/// <summary>The saved part of one daily quest.</summary>
public sealed class QuestData
{
    public EDailyQuestTarget Target;
    public int TargetAmount;
    public int CollectedAmount;
    public int Reward;
    public bool IsCollected;
}
