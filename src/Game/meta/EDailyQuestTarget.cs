namespace DailyQuests.Model;

/// <summary>What a daily quest counts; the integer values are saved and reported to analytics.</summary>
public enum EDailyQuestTarget
{
    ReceiveMoney = 0,
    SellAnyItem = 1,
    TransferBallsToShelfs = 2,
    CleanDressingRooms = 3,
    ServeValuableCustomers = 4,
    CompleteQuests = 5,
}
