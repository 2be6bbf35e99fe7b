using Platform.Scenes;

namespace Bench.Sale;

/// <summary>
/// One frame of the busiest store: 20 customers, both desks checking out, the car throwing, the producers
/// and removers ticking. What it allocates is what the game asks for: each thrown unit is a new object
/// (about 600 B, two a second) and each quest step redraws the quest's progress.
/// </summary>
public sealed class BusyStoreFrameBenchmark : IBenchmark
{
    private World _world = null!;

    public string Name => "sale: busiest store (20 customers, 2 desks, car), one frame";
    public double? GoalMicroseconds => 500;
    public long? GoalBytes => 32;

    public void Setup() => _world = BusyStore.Open();

    public void Run() => _world.Tick(1f / 59f);
}
