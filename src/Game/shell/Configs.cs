using Platform.Scenes;

namespace Game.Shell;

/// <summary>Publishes the scene's payment pace to the paying interactions.</summary>
public sealed class Configs : Component
{
    /// <summary>Seconds per paid frame, read by the paying interactions; the last created scene's value wins.</summary>
    public static float FrameFillTime { get; set; }

    /// <summary>Scene data: the pace this scene sets.</summary>
    public float _frameFillTime { get; set; } = 2f;

    protected override void OnCreated() => FrameFillTime = _frameFillTime;
}
