using Game.Shell;
using Platform.Audio;
using Platform.Scenes;

namespace Game.Scenes.Common;

/// <summary>Builds a scene's sound: a controller with the clip table over a pool of sources.</summary>
public static class SceneSound
{
    /// <param name="clips">The clip table; the scenes' own (<see cref="SoundClips.Table"/>) when none is given.</param>
    public static SoundController Build(World world, int poolSize = SoundClips.PoolSize, List<Clip>? clips = null)
    {
        var root = world.CreateObject("Sound");
        var sources = new List<SoundSource>(poolSize);
        for (var i = 0; i < poolSize; i++)
            sources.Add(root.CreateChild($"Source {i}").AddComponent<SoundSource>());
        return root.AddComponent(new SoundController { audioSources = sources, clips = clips ?? SoundClips.Table() });
    }
}
