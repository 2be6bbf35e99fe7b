using BenchmarkDotNet.Attributes;
using Game.Constructions;
using Game.Core;
using Game.Scenes;
using Game.Shell;
using Platform.Scenes;

namespace Bench.Constructions;

/// <summary>
/// The store's first fitting paid at a need of 300 with its panel open: every step moves the bar, counts
/// the price down and throws coins from the shared pool (warmed up, so no new coin is made). One operation
/// is 100 physics steps of 20 ms, each with its frame; the figures are per step. The need is wound back
/// before it completes, and the money counter is unbound (its text is its own cost).
/// </summary>
public class PanelPayingBenchmark
{
    private const int Need = 300;
    private const int Steps = 100;

    private World _world = null!;
    private ItemBuild _entry = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        GameSetup.Register(_world);
        _world.LoadSceneNow(GameSetup.StartScene);
        var first = StoreFittings.Table[0];
        var construction = _world.FindObject(first.Id)!.RequireComponent<Construction>();
        _entry = construction.ConstructionSave.CurrentItemsForBuild[0];
        _entry.UpdateNeedAmount(Need);
        var player = GameController.GetPlayer();
        var money = player.Inventory.RequireItem(ItemCatalogue.MainCurrency).CurrentAmount;
        money.Value = int.MaxValue;
        _world.StepFrames(1);
        money.OnValueChanged -= _world.RequireFirst<ValueView>().OnChanged;
        var zone = first.At + System.Numerics.Vector3.Transform(FittingLooks.Zone(first.Kind).Centre, Rotations.FromEuler(0, first.TurnDegrees, 0));
        player.Transform.Position = zone;
        Run();
        var bar = construction.SceneObject.RequireComponent<CostructuionView>().ItemBarViewBuild[0];
        if (!bar.SceneObject.ActiveInHierarchy || ItemBarView.MoneyPool is not { CountAll: > 0 })
            throw new InvalidOperationException("The first fitting's bar is not shown or threw no coin.");
    }

    [Benchmark(Description = "panels: paying a need of 300 with its bar and coins, per physics step", OperationsPerInvoke = Steps)]
    [Goal(Microseconds = 50, Bytes = 0)]
    public void Run()
    {
        for (var i = 0; i < Steps; i++)
        {
            if (_entry.CurrentAmount >= Need - 3) _entry.CurrentAmount = 0;
            _world.Tick(0.02f);
        }
    }
}
