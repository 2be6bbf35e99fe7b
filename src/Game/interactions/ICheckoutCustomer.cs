using Game.Core;

namespace Game.Interactions;

/// <summary>What the stations need of a customer: the cash desk checks it out through these, and the put-down zones ignore it.</summary>
public interface ICheckoutCustomer
{
    /// <summary>Stands at its cash-queue spot.</summary>
    bool IsCash { get; }

    /// <summary>Has paid.</summary>
    bool IsBuy { get; }

    /// <summary>Its boxes have been packed.</summary>
    bool IsBoxed1 { get; set; }

    /// <summary>Its boxes have been handed over.</summary>
    bool IsBoxed2 { get; set; }

    /// <summary>The number of goods it came to buy; the price is multiplied by it.</summary>
    int ClothAmount { get; }

    Storage Inventory { get; }

    /// <summary>The sale is complete: it frees its spot and the queue moves up.</summary>
    void OnBought();
}
