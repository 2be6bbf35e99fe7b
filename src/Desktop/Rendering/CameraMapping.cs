using Platform.Rendering;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>The scene's camera object as a raylib camera: same place, same view direction, vertical field of view.</summary>
public static class CameraMapping
{
    public static Camera3D ToCamera3D(CameraView view)
    {
        var t = view.Transform;
        var position = t.Position;
        return new Camera3D
        {
            Position = WindowSpace.FromWorld(position),
            Target = WindowSpace.FromWorld(position + t.Forward),
            Up = WindowSpace.FromWorld(t.Up),
            FovY = view.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
    }
}
