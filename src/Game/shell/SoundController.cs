using Game.Core;
using Platform.Audio;
using Platform.Scenes;

namespace Game.Shell;

/// <summary>
/// The scene's clip table and pool of sources. Any code plays a clip by id through the two static
/// operations; with no controller, or every source busy, the request is dropped.
/// </summary>
public sealed class SoundController : Component
{
    /// <summary>The controller created last; null (or destroyed) while a scene has none.</summary>
    public static SoundController? instance
    {
        get => GameProcess.Current.SoundController;
        private set => GameProcess.Current.SoundController = value;
    }

    /// <summary>Scene data: the pool. Each source plays one clip at a time.</summary>
    public List<SoundSource> audioSources { get; init; } = new();

    /// <summary>Scene data: the clip table; the first row with an id wins.</summary>
    public List<Clip> clips { get; init; } = new();

    public static void PlayClipById(string id, int poolCount = 0, float pitch = 1f, ulong delay = 0, float volume = 1f)
    {
        var controller = instance;
        if (!Alive(controller)) return;
        var source = controller!.TakeIdleSource(poolCount, pitch, volume);
        if (source is null) return;
        var clip = controller.FindClip(id);
        if (clip is null)
        {
            controller.World.Log.Warning($"Sound '{id}' is not in the clip table of '{controller.SceneObject.Name}'; nothing played.");
            return;
        }
        Play(source, clip, delay);
    }

    /// <summary>Plays one of <paramref name="randomFromId"/>: each table row in order is compared with a freshly drawn id.</summary>
    public static void PlayClipByIdRandom(IReadOnlyList<string> randomFromId, int poolCount = 0, float pitch = 1f, ulong delay = 0, float volume = 1f)
    {
        var controller = instance;
        if (!Alive(controller)) return;
        var source = controller!.TakeIdleSource(poolCount, pitch, volume);
        if (source is null) return;
        var random = controller.World.Random;
        foreach (var row in controller.clips)
        {
            // A new draw for every row, so later rows are reached less often than earlier ones.
            var drawn = randomFromId[random.Range(0, randomFromId.Count)];
            if (string.Equals(row.Id, drawn, StringComparison.Ordinal))
            {
                Play(source, row, delay);
                return;
            }
        }
    }

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The idle source with the highest index among the first <paramref name="poolCount"/> (0: all), set up for the play.</summary>
    private SoundSource? TakeIdleSource(int poolCount, float pitch, float volume)
    {
        var n = poolCount == 0 ? audioSources.Count : Math.Min(poolCount, audioSources.Count);
        SoundSource? candidate = null;
        for (var i = 0; i < n; i++)
            if (!audioSources[i].IsPlaying) candidate = audioSources[i];
        if (candidate is null) return null;
        candidate.Volume = volume;
        candidate.Pitch = pitch;
        return candidate;
    }

    private Clip? FindClip(string id)
    {
        foreach (var row in clips)
            if (string.Equals(row.Id, id, StringComparison.Ordinal)) return row;
        return null;
    }

    private static void Play(SoundSource source, Clip clip, ulong delay)
    {
        source.Clip = clip.AudioClip;
        source.Play(delay);
    }
}
