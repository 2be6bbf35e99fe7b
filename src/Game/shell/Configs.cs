using Game.Core;
using Platform.Scenes;

namespace Game.Shell;

/// <summary>Publishes the scene's payment pace to the paying interactions.</summary>
public sealed class Configs : Component
{
    /// <summary>Seconds per paid frame, read by the paying interactions; the last created scene's value wins.</summary>
    public static float FrameFillTime
    {
        get => GameProcess.Current.FrameFillTime;
        private set => GameProcess.Current.FrameFillTime = value;
    }

    /// <summary>The pace of a scene that sets none: two seconds per paid frame.</summary>
    public const float DefaultFrameFillTime = 2f;

    private float _frameFillTime = DefaultFrameFillTime;

    /// <summary>Scene data: the pace this scene sets.</summary>
    public float SceneFrameFillTime
    {
        get => _frameFillTime;
        set => _frameFillTime = value;
    }

    protected override void OnCreated() => FrameFillTime = _frameFillTime;
}
