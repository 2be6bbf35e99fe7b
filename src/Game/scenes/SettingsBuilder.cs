using Game.Shell;
using Platform.Scenes;

namespace Game.Scenes;

/// <summary>Builds the scene-wide settings: the payment pace and the scene's frame rate.</summary>
public static class SettingsBuilder
{
    /// <summary>Seconds a payment takes to fill a frame.</summary>
    public const float FrameFillTime = 2f;

    public static Configs Build(World world)
    {
        var settings = world.CreateObject("Settings");
        var configs = settings.AddComponent(new Configs { SceneFrameFillTime = FrameFillTime });
        settings.AddComponent<SceneSettings>();
        return configs;
    }
}
