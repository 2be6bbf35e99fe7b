using Game.Shell;
using Platform.Scenes;

namespace Game.Scenes.Store.Shell;

/// <summary>Builds the scene-wide settings: the payment pace and the scene's frame rate.</summary>
public static class SettingsBuilder
{
    public static Configs Build(World world)
    {
        var settings = world.CreateObject("Settings");
        var configs = settings.AddComponent<Configs>(); // the default payment pace
        settings.AddComponent<SceneSettings>();
        return configs;
    }
}
