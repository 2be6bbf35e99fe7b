using Game.Shell;
using Platform.Audio;

namespace Game.Scenes.Common;

/// <summary>
/// The clip table of the scenes: every id the game plays, the clip name the window knows the sound by,
/// the clip's length in seconds, and the recipe the window makes it from (<see cref="ClipRecipes"/>).
/// </summary>
public static class SoundClips
{
    /// <summary>Sources in a scene's pool; enough for a burst of flying goods.</summary>
    public const int PoolSize = 10;

    private static readonly (string Id, string Name, float Length, SoundRecipe Recipe)[] Rows =
    {
        ("tap", "tap", 0.08f, ClipRecipes.Tap),
        ("powerup", "powerup", 0.6f, ClipRecipes.Powerup),
        ("cash", "cash", 0.5f, ClipRecipes.Cash),
        ("bigreward", "bigreward", 1.2f, ClipRecipes.BigReward(1.2f)),
        ("cpu1", "cpu1", 0.12f, ClipRecipes.Cpu),
        ("cpu2", "cpu2", 0.12f, ClipRecipes.Raised(ClipRecipes.Cpu, 2)),
        ("cpu3", "cpu3", 0.12f, ClipRecipes.Raised(ClipRecipes.Cpu, 3)),
        ("plop1", "plop1", 0.1f, ClipRecipes.Plop),
        ("plop2", "plop2", 0.1f, ClipRecipes.Raised(ClipRecipes.Plop, 2)),
        ("plop3", "plop3", 0.1f, ClipRecipes.Raised(ClipRecipes.Plop, 3)),
        ("piop1", "piop1", 0.15f, ClipRecipes.Piop),
        ("piop2", "piop2", 0.15f, ClipRecipes.Raised(ClipRecipes.Piop, 2)),
        ("piop3", "piop3", 0.15f, ClipRecipes.Raised(ClipRecipes.Piop, 3)),
        ("coin", "coin", 0.2f, ClipRecipes.Ding),
    };

    /// <summary>A fresh copy of the table, one row per id, in table order.</summary>
    public static List<Clip> Table()
    {
        var clips = new List<Clip>(Rows.Length);
        foreach (var (id, name, length, recipe) in Rows) clips.Add(new Clip(id, new SoundClip(name, length, recipe)));
        return clips;
    }
}
