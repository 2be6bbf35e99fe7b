namespace Game.Core;

/// <summary>Identifies a kind of interaction of the stations.</summary>
public sealed class InteractionId : Identificator
{
    public InteractionId(string id) : base(id) { }
}
