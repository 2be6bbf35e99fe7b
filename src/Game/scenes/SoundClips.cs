using Game.Shell;
using Platform.Audio;

namespace Game.Scenes;

/// <summary>
/// The clip table of the scenes: every id the game plays, the clip name the window makes the sound for,
/// and the clip's length in seconds.
/// </summary>
public static class SoundClips
{
    /// <summary>Sources in a scene's pool; enough for a burst of flying goods.</summary>
    public const int PoolSize = 10;

    private static readonly (string Id, string Name, float Length)[] Rows =
    {
        ("tap", "tap", 0.08f),
        ("powerup", "powerup", 0.6f),
        ("cash", "cash", 0.5f),
        ("bigreward", "bigreward", 1.2f),
        ("cpu1", "cpu1", 0.12f),
        ("cpu2", "cpu2", 0.12f),
        ("cpu3", "cpu3", 0.12f),
        ("plop1", "plop1", 0.1f),
        ("plop2", "plop2", 0.1f),
        ("plop3", "plop3", 0.1f),
        ("piop1", "piop1", 0.15f),
        ("piop2", "piop2", 0.15f),
        ("piop3", "piop3", 0.15f),
        ("coin", "coin", 0.2f),
    };

    /// <summary>A fresh copy of the table, one row per id, in table order.</summary>
    public static List<Clip> Table()
    {
        var clips = new List<Clip>(Rows.Length);
        foreach (var (id, name, length) in Rows) clips.Add(new Clip(id, new SoundClip(name, length)));
        return clips;
    }
}
