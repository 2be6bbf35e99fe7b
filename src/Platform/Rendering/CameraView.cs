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

    /// <summary>The first main camera of the world (roots in creation order, depth first), or null.</summary>
    public static CameraView? Main(World world)
    {
        // The window asks every frame, so the walk collects nothing.
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var found = MainBeneath(roots[i]);
            if (found is not null) return found;
        }
        return null;
    }

    private static CameraView? MainBeneath(SceneObject obj)
    {
        if (!obj.ActiveSelf) return null;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is CameraView { IsMain: true, IsActiveAndEnabled: true } camera) return camera;
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = MainBeneath(t.GetChild(i).Owner);
            if (found is not null) return found;
        }
        return null;
    }
}
