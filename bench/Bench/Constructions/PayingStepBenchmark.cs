using BenchmarkDotNet.Attributes;
using Game.Constructions;
using Game.Core;
using Game.Creatures;
using Game.Scenes;
using Game.Shell;
using Game.Tutorial;
using Platform.Scenes;

namespace Bench.Constructions;

/// <summary>
/// The player standing on a build zone paying a need of 300 at the store's pace of 2 s (three units, and
/// six delayed events, per physics step): one physics step with its frame, in the whole store. The
/// payment is wound back one step before it completes, so every measured step is a paying one. The
/// money counter is unbound: it writes the new amount's text on every unit, a string each, which is the
/// counter's cost and not the paying's.
/// </summary>
public class PayingStepBenchmark
{
    private const int Need = 300;

    private World _world = null!;
    private ItemBuild _entry = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        GameSetup.Register(_world);
        _world.LoadSceneNow(GameSetup.StartScene);
        TutorialSystem.StepTutor = 0;
        var first = StoreFittings.Table[0];
        var construction = _world.FindObject(first.Id)!.RequireComponent<Construction>();
        _entry = construction.ConstructionSave.CurrentItemsForBuild[0];
        _entry.UpdateNeedAmount(Need);
        var player = GameController.GetPlayer();
        var money = player.Inventory.RequireItem(ItemCatalogue.MainCurrency).CurrentAmount;
        money.Value = int.MaxValue;
        _world.StepFrames(1);
        money.OnValueChanged -= _world.RequireFirst<ValueView>().OnChanged;
        player.Transform.Position = first.At + System.Numerics.Vector3.Transform(FittingLooks.Zone(first.Kind).Centre, Rotations.FromEuler(0, first.TurnDegrees, 0));
        for (var i = 0; i < 400; i++) Run();
        if (money.Value == int.MaxValue) throw new InvalidOperationException("The player standing on the build zone paid nothing.");
    }

    [Benchmark(Description = "constructions: paying a need of 300, one physics step and frame")]
    [Goal(Microseconds = 50, Bytes = 0)]
    public void Run()
    {
        if (_entry.CurrentAmount >= Need - 3) _entry.CurrentAmount = 0;
        _world.Tick(0.02f);
    }
}
