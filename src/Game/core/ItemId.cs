namespace Game.Core;

/// <summary>Identifies a kind of goods (money is one).</summary>
public sealed class ItemId : Identificator
{
    public ItemId(string id) : base(id) { }
}
