using Game.Constructions;
using Game.Core;
using Game.Scenes;
using Game.Save;
using Game.Scenes.Common;
using Game.Scenes.Store.Fittings;
using Game.Shell;
using General.Other;
using Platform.Persistence;
using Platform.Persistence.Json;
using Platform.Scenes;
using Platform.Services;

namespace Bench.Constructions;

/// <summary>
/// The whole store past the tutorial (which holds the fittings back until its first money is picked up),
/// with the player standing on the first fitting's build zone and money without end, its need set to
/// <see cref="Need"/>. The money counter is unbound: it writes the new amount's text on every
/// unit, a string each, which is the counter's cost and not the paying's.
/// </summary>
internal sealed class PayingStore
{
    public const int Need = 300;

    public PayingStore()
    {
        var disk = new MemorySettingsStore();
        // Stamped ahead so that no offline reward is paid, the rate-us question answered: nothing over the store.
        disk.SetString("save_data", JsonRecord.Write(new SaveData { StepTutor = 7, ShownRateUs = true, SaveTimestamp = new JsonDateTime(long.MaxValue / 2) }));
        World = new World(new PlatformServices { Settings = disk });
        GameSetup.Register(World);
        World.LoadSceneNow(GameSetup.StartScene);
        var first = StoreFittings.Table[0];
        Construction = World.FindObject(first.Id)!.RequireComponent<Construction>();
        Entry = Construction.ConstructionSave.CurrentItemsForBuild[0];
        Entry.UpdateNeedAmount(Need);
        var player = GameController.GetPlayer();
        Money = player.Inventory.RequireItem(ItemCatalogue.MainCurrency).CurrentAmount;
        Money.Value = int.MaxValue;
        World.StepFrames(1);
        Money.OnValueChanged -= World.RequireFirst<ValueView>().OnChanged;
        player.Transform.Position = first.At + System.Numerics.Vector3.Transform(FittingLooks.Zone(first.Kind).Centre, Rotations.FromEuler(0, first.TurnDegrees, 0));
    }

    public World World { get; }
    public Construction Construction { get; }
    public ItemBuild Entry { get; }
    public GameValue Money { get; }

    /// <summary>One physics step of 20 ms with its frame; the payment is wound back before it completes, so every step pays.</summary>
    public void Step()
    {
        if (Entry.CurrentAmount >= Need - 3) Entry.CurrentAmount = 0;
        World.Tick(0.02f);
    }
}
