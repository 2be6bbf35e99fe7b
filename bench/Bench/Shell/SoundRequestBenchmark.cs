/*
 * Setup keeps the source list of the built scene sound; Run requests a clip through the static
 * SoundController, then stops a playing source, so sources do not pile up between runs.
 */
using BenchmarkDotNet.Attributes;
using Game.Scenes.Common;
using Game.Shell;
using Platform.Audio;
using Platform.Scenes;

namespace Bench.Shell;

/// <summary>One random-row sound request on the store's pool and clip table, the source freed again after it.</summary>
public class SoundRequestBenchmark
{
    private static readonly string[] Plop = { "plop1", "plop2", "plop3" };

    private List<SoundSource> _sources = null!;

    [GlobalSetup]
    public void Setup()
    {
        var world = new World();
        _sources = SceneSound.Build(world).audioSources;
        world.StepFrames(3);
    }

    [Benchmark(Description = "sound request, store pool and clip table")]
    [Goal(Microseconds = 2, Bytes = 0)]
    public void Run()
    {
        SoundController.PlayClipByIdRandom(Plop);
        var sources = _sources;
        // Searches from the end and stops one playing source at most; finding none changes
        // nothing.
        for (var i = sources.Count - 1; i >= 0; i--)
            if (sources[i].IsPlaying) { sources[i].Stop(); break; }
    }
}
