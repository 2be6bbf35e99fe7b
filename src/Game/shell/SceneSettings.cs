using Platform.Scenes;

namespace Game.Shell;

/// <summary>Fixes the frame pace of the scene: 59 frames per second without vertical sync.</summary>
public sealed class SceneSettings : Component
{
    public const int TargetFrameRate = 59;

    protected override void OnStarted()
    {
        World.Clock.TargetFrameRate = TargetFrameRate;
        World.Clock.VSyncCount = 0;
    }
}
