namespace Game.Scenes.Store.Fittings;

/// <summary>What a bought fitting is; it decides the fitting's look and where its zone lies.</summary>
public enum FittingKind
{
    CashDesk,
    Shelf,
    StockRack,
    DressingRoom,
    TrashBin,
    UpgradeRoom,
}
