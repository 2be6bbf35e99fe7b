using DailyQuests.Model;
using Game.Core;
using Game.Creatures;
using Game.Interactions;
using General.Scripts.Systems.Interaction;

namespace General.Configs.Interactions;

/// <summary>
/// Cleans a dressing room into the hands of a creature that stands still in its cleaning zone carrying
/// nothing but trash: after <see cref="TimeCleaning"/> seconds one unit per listed kind moves each physics step.
/// </summary>
public sealed class InteractionItemsExitDrassing : Interaction
{
    private InteractionObjectData? _data;

    /// <summary>Scene data: the kinds cleaned out; the first (the trash) decides every test.</summary>
    public List<ItemId> CanTakeFrom { get; set; } = new();

    /// <summary>Scene data: seconds of standing before the trash moves.</summary>
    public float TimeCleaning { get; set; } = 1f;

    /// <summary>The call that last made progress.</summary>
    public InteractionObjectData? Data => _data;

    public override void StayInteract(InteractionObjectData data)
    {
        var creature = data.Interactor.Owner;
        if (!IsCleaner(creature)) return;
        if (data.InteractionObject is not DressingRoomInteractionObject room) return;

        var roomStorage = room.Storage ?? throw new InvalidOperationException($"Dressing room '{room.SceneObject.Name}' has no storage.");
        var trash = CanTakeFrom.Count > 0 ? CanTakeFrom[0] : throw new InvalidOperationException($"'{SceneObject.Name}' lists no kind to clean.");
        var inventory = creature!.Inventory;
        var held = inventory.GetItem(trash)
            ?? throw new InvalidOperationException($"{creature.GetType().Name} '{creature.SceneObject.Name}' cannot carry '{trash.Id}'.");

        if (!creature.IsMoving && roomStorage.GetItem(trash) is { CurrentAmount.Value: >= 1 } && inventory.AmountItems() == held.CurrentAmount.Value)
        {
            _data = data;
            room.CurrentTime += World.Clock.DeltaTime;
            room.SetProgress(room.CurrentTime / TimeCleaning);
            if (room.CurrentTime <= TimeCleaning) return;
            foreach (var kind in CanTakeFrom)
            {
                inventory.TransferItemFrom(kind, roomStorage);
                DailyQuestTracker.Instance.TrackQuest(EDailyQuestTarget.CleanDressingRooms, 1);
            }
        }
        else
        {
            room.CurrentTime = 0f;
        }
    }

    // The player cleans; the cleaner, once hired into the store, cleans the same way.
    private static bool IsCleaner(Creature? creature) => creature is Player;
}
