using Game.Core;
using Game.Save;
using Platform.Scenes;

namespace Map;

/// <summary>
/// The map's purse: a view over the saved money. Every change it makes is written at once, so the store
/// finds it on return.
/// </summary>
public sealed class MapPlayerPurse : Component, IGameValue
{
    public Action? OnValueChanged { get; set; }

    /// <summary>The saved money; writing does nothing (the purse changes only through its operations).</summary>
    public int Value
    {
        get => SaveService.SaveData.Money;
        set { }
    }

    public void AddSoft(int value)
    {
        SaveService.SaveData.Money += value;
        OnValueChanged?.Invoke();
        SaveService.Save();
    }

    /// <summary>Spends <paramref name="unlockPrice"/> if the money covers it; false, and nothing changed or written, if not.</summary>
    public bool TrySpendSoft(in int unlockPrice)
    {
        if (SaveService.SaveData.Money < unlockPrice) return false;
        SaveService.SaveData.Money -= unlockPrice;
        OnValueChanged?.Invoke();
        SaveService.Save();
        return true;
    }

    public bool CanBuy(in int unlockPrice) => SaveService.SaveData.Money >= unlockPrice;
}
