/*
 * Times CameraView.Main on the loaded store scene, which Setup opens and steps for a few frames
 * first.
 */
using BenchmarkDotNet.Attributes;
using Game.Scenes;
using Platform.Rendering;
using Platform.Scenes;

namespace Bench.Rendering;

/// <summary>The window's once-a-frame search for the main camera, in the store scene.</summary>
public class MainCameraLookupBenchmark
{
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        GameSetup.Register(_world);
        _world.LoadSceneNow(GameSetup.StartScene);
        _world.StepFrames(3);
        // Without a camera the benchmark would time a search that finds nothing, so setup stops
        // here instead.
        if (CameraView.Main(_world) is null) throw new InvalidOperationException("The store scene has no main camera.");
    }

    [Benchmark(Description = "main camera lookup in the store scene")]
    [Goal(Microseconds = 0.1, Bytes = 0)]
    public CameraView? Run() => CameraView.Main(_world);
}
