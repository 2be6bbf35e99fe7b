using Game.Scenes;
using Platform.Rendering;
using Platform.Scenes;

namespace Bench.Rendering;

/// <summary>The window's once-a-frame search for the main camera, in the store scene.</summary>
public sealed class MainCameraLookupBenchmark : IBenchmark
{
    private World _world = null!;

    public string Name => "main camera lookup in the store scene";
    public double? GoalMicroseconds => 5;
    public long? GoalBytes => 0;

    public void Setup()
    {
        _world = new World();
        GameSetup.Register(_world);
        _world.LoadSceneNow(GameSetup.StartScene);
        _world.StepFrames(3);
        if (CameraView.Main(_world) is null) throw new InvalidOperationException("The store scene has no main camera.");
    }

    public void Run() => CameraView.Main(_world);
}
