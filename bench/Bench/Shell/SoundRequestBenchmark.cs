using Game.Scenes;
using Game.Shell;
using Platform.Audio;
using Platform.Scenes;

namespace Bench.Shell;

/// <summary>One random-row sound request on the store's pool and clip table, the source freed again after it.</summary>
public sealed class SoundRequestBenchmark : IBenchmark
{
    private static readonly string[] Plop = { "plop1", "plop2", "plop3" };

    private List<SoundSource> _sources = null!;

    public string Name => "sound request, store pool and clip table";
    public double? GoalMicroseconds => 2;
    public long? GoalBytes => 0;

    public void Setup()
    {
        var world = new World();
        _sources = SceneSound.Build(world).audioSources;
        world.StepFrames(3);
    }

    public void Run()
    {
        SoundController.PlayClipByIdRandom(Plop);
        var sources = _sources;
        for (var i = sources.Count - 1; i >= 0; i--)
            if (sources[i].IsPlaying) { sources[i].Stop(); break; }
    }
}
