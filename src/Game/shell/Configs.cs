using Platform.Scenes;

namespace Game.Shell;

/// <summary>Publishes the scene's payment pace to the paying interactions.</summary>
public sealed class Configs : Component
{
    /// <summary>Seconds per paid frame, read by the paying interactions; the last created scene's value wins.</summary>
    public static float FrameFillTime { get; private set; }

    private float _frameFillTime = 2f;

    /// <summary>Scene data: the pace this scene sets.</summary>
    public float SceneFrameFillTime
    {
        get => _frameFillTime;
        set => _frameFillTime = value;
    }

    /// <summary>Back to the pace of a process that never created a <see cref="Configs"/>; for tests.</summary>
    internal static void ResetStatics() => FrameFillTime = 0f;

    protected override void OnCreated() => FrameFillTime = _frameFillTime;
}
