using System.Text.Json.Nodes;
using Game.Core;
using Game.Save;
using Game.Scenes;
using Platform.Diagnostics;
using Platform.Persistence;
using Platform.Scenes;
using Platform.Services;

namespace Bench.Save;

/// <summary>
/// The store opened from a save text as a start of the game does, on an in-memory disk, for the restore
/// benchmarks: the full store's fixture save, the world, and one opening with its first frame.
/// </summary>
public sealed class StoreFromSave
{
    private const string Fixture = "restore-full-store.json";

    private readonly MemorySettingsStore _disk = new();
    private readonly World _world;

    public StoreFromSave()
    {
        _world = new World(new PlatformServices { Settings = _disk, Log = Log });
        GameSetup.Register(_world);
    }

    public MemoryLog Log { get; } = new();

    /// <summary>The save text of bench/restore-full-store.json (every fitting built, stocked, three hires), as stored.</summary>
    public static string FixtureText()
    {
        using var stream = typeof(StoreFromSave).Assembly.GetManifestResourceStream(Fixture)
            ?? throw new InvalidOperationException($"The benchmark assembly has no resource '{Fixture}'.");
        return JsonNode.Parse(stream)!["strings"]!["save_data"]!.GetValue<string>();
    }

    public void Open(string text)
    {
        // A start of the game. Its camera tour of the racks' upgrade spots is taken as already playing:
        // a tour outlives its scene by seconds of game time, so runs faster than that would pile them up.
        GameProcess.Current = new() { IsPlayingQueue = true };
        _disk.SetString("save_data", text);
        _world.LoadSceneNow(GameSetup.StartScene);
        _world.Tick(1f / 59f);
    }

    /// <summary>Throws the first error the openings logged, if any.</summary>
    public void ThrowOnError()
    {
        if (Log.Messages(LogLevel.Error).FirstOrDefault() is { } error) throw new InvalidOperationException("The restore logged an error: " + error);
    }
}
