using Game.Core;
using Game.Save;
using Game.Scenes;
using Platform.Diagnostics;
using Platform.Persistence;
using Platform.Scenes;
using Platform.Services;

namespace Bench.Save;

/// <summary>
/// The full save of a pause or focus loss in the store scene on a file store, as the frame thread pays for
/// it: the document copied from the live state and written as text, then handed to the file writer.
/// </summary>
public sealed class SaveEverythingBenchmark : IBenchmark
{
    private FileSettingsStore _store = null!;

    public string Name => "Save: SaveManager.SaveEverything() and hand-over, store scene";
    public double? GoalMicroseconds => 200;
    public long? GoalBytes { get; private set; }

    public void Setup()
    {
        GameProcess.Current = new();
        var path = Path.Combine(Path.GetTempPath(), "bench-settings-" + Guid.NewGuid().ToString("N"));
        var log = new MemoryLog();
        _store = new FileSettingsStore(DataFolder.Open(path), log);
        var world = new World(new PlatformServices { Log = log, Settings = _store });
        GameSetup.Register(world);
        world.LoadSceneNow(GameSetup.StartScene);
        world.StepFrames(3);
        // As large as a full store's document: the constructions and the rest stay in it.
        SaveService.SaveData = FullStoreDocument.Create();
        SteadyState.Reach(Run);
        var text = _store.GetString("save_data");
        // The goal: the text itself (a string's header and its UTF-16 characters) and the few records the
        // live state is copied into; nothing that grows with the document.
        GoalBytes = 32 + 2L * text.Length + 1024;
        Console.WriteLine($"  (document: {text.Length} characters)");
    }

    public void Run()
    {
        SaveManager.SaveEverything();
        _store.FlushIfChanged();
    }
}
