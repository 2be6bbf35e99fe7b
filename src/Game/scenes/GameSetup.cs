using Platform.Scenes;

namespace Game.Scenes;

/// <summary>
/// The game's entry point for any backend: registers the scenes and templates with a world.
/// The window (or a test) then loads <see cref="StartScene"/>.
/// </summary>
public static class GameSetup
{
    public const string StartScene = "Scene/Game";

    public static void Register(World world)
    {
        world.RegisterScene(StartScene, StoreScene.Build);
    }
}
