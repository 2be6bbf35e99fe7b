using Game.Shell;
using Platform.Audio;
using Platform.Scenes;

namespace Game.Scenes;

/// <summary>Builds a scene's sound: a controller with the clip table over a pool of sources.</summary>
public static class SceneSound
{
    public static SoundController Build(World world, SceneObject? parent = null, int poolSize = SoundClips.PoolSize)
    {
        var root = world.CreateObject("Sound", parent);
        var sources = new List<SoundSource>(poolSize);
        for (var i = 0; i < poolSize; i++)
            sources.Add(root.CreateChild($"Source {i}").AddComponent<SoundSource>());
        return root.AddComponent(new SoundController { audioSources = sources, clips = SoundClips.Table() });
    }
}
