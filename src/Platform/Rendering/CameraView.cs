using Platform.Scenes;

namespace Platform.Rendering;

/// <summary>A perspective camera at this object's transform, looking along its forward axis.</summary>
public sealed class CameraView : Component
{
    public float FieldOfView { get; set; } = 50f;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 200f;
    public bool IsMain { get; set; } = true;
    public Rgba Background { get; set; } = Rgba.FromBytes(40, 44, 52);

    /// <summary>The first main camera of the world (in the order the cameras were added), or null.</summary>
    /// <remarks>The window asks every frame: it reads the world's index of cameras and collects nothing.</remarks>
    public static CameraView? Main(World world) =>
        world.Index.FirstActive<CameraView>(static c => c.IsMain && c.IsActiveAndEnabled);
}
