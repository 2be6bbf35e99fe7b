using Platform.Scenes;

namespace Bench.Sale;

/// <summary>A minute of game time in the busiest store at 59 frames per second; the goal is an hour in 4 s of wall time.</summary>
public sealed class BusyStoreMinuteBenchmark : IBenchmark
{
    private const int FramesPerMinute = 59 * 60;

    private World _world = null!;

    public string Name => "sale: busiest store, one game minute (an hour in 4 s)";
    public double? GoalMicroseconds => 4e6 / 60;
    public long? GoalBytes => null;

    public void Setup() => _world = BusyStore.Open();

    public void Run() => _world.StepFrames(FramesPerMinute);
}
