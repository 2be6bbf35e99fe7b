namespace Game.Staff;

/// <summary>The spot at the trash bin where staff get rid of goods and trash; the bin's own zone empties them.</summary>
public sealed class TrashBinWaypoint : AssistantWaypoint
{
}
