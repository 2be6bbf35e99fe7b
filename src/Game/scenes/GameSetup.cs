using Game.Scenes.Common;
using Game.Scenes.Store.Comeback;
using Integrations;
using Platform.Audio;
using Platform.Scenes;

namespace Game.Scenes;

/// <summary>
/// The game's entry point for any backend: registers the scenes, templates and sprite looks with a world.
/// The window (or a test) then loads <see cref="StartScene"/>.
/// </summary>
public static class GameSetup
{
    public const string StartScene = "Scene/Game";

    /// <summary>Every sound the scenes play, so a backend can prepare them before the first frame.</summary>
    public static IEnumerable<SoundClip> SoundClips => Scenes.Common.SoundClips.Table().Select(row => row.AudioClip);

    public static void Register(World world)
    {
        SpriteCatalogue.Register(world.Ui);
        world.RegisterScene(StartScene, w => StoreScene.Build(w));
        world.RegisterScene(Map.MapLoader.MapSceneName, MapScene.Build);
        world.RegisterResource(OfflineRewardWindowTemplate.Template);
        StartupHooks.Install(world);
    }
}
