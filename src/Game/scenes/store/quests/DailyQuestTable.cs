using DailyQuests.Model;

namespace Game.Scenes.Store.Quests;

/// <summary>
/// The six daily quests, in list order: the window's views follow this order and the save indexes it,
/// so a row keeps its place. The special quest, last, needs one step per regular quest.
/// </summary>
public static class DailyQuestTable
{
    public static readonly IReadOnlyList<DailyQuestRow> Rows = new DailyQuestRow[]
    {
        new(EDailyQuestTarget.ReceiveMoney, 1000, 5, 100, "Collect profits"),
        new(EDailyQuestTarget.SellAnyItem, 200, 5, 100, "Sell products"),
        new(EDailyQuestTarget.TransferBallsToShelfs, 30, 5, 100, "Transfer the balls"),
        new(EDailyQuestTarget.CleanDressingRooms, 35, 5, 100, "Clean the fitting room"),
        new(EDailyQuestTarget.ServeValuableCustomers, 40, 5, 100, "Serve VIP guests"),
        new(EDailyQuestTarget.CompleteQuests, 5, 5, 500, "Complete all quests"),
    };
}
