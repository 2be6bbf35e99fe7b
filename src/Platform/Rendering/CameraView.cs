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

    /// <summary>The first main camera of the world, or null.</summary>
    public static CameraView? Main(World world)
    {
        foreach (var c in world.FindAll<CameraView>())
            if (c.IsMain && c.IsActiveAndEnabled) return c;
        return null;
    }
}
