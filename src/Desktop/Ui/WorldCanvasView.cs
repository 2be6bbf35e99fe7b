using System.Numerics;
using Desktop.Rendering;
using Platform.Rendering;
using Raylib_cs;

namespace Desktop.Ui;

/// <summary>
/// Places world-canvas pieces on the screen as the camera sees them: at the projection of a point,
/// sized by its depth, and always facing the camera's viewing direction.
/// </summary>
public readonly struct WorldCanvasView
{
    private readonly Vector3 _eye;
    private readonly Vector3 _forward;
    private readonly float _near;
    private readonly float _pixelsPerUnitAtDepthOne;
    private readonly Camera3D _camera;
    private readonly Vector2 _screen;

    public WorldCanvasView(CameraView camera, Vector2 screen)
    {
        _eye = camera.Transform.Position;
        _forward = camera.Transform.Forward;
        _near = camera.Near;
        _screen = screen;
        _camera = CameraMapping.ToCamera3D(camera);
        _pixelsPerUnitAtDepthOne = screen.Y / (2f * MathF.Tan(camera.FieldOfView * MathF.PI / 360f));
    }

    /// <summary>Distance of a world point in front of the camera, along its view direction.</summary>
    public float Depth(Vector3 world) => Vector3.Dot(world - _eye, _forward);

    /// <summary>
    /// Where a world point shows on the screen and how many pixels one canvas unit takes there, for a
    /// canvas of <paramref name="worldUnitsPerCanvasUnit"/>; false behind the camera.
    /// </summary>
    public bool TryPlacePoint(Vector3 world, float worldUnitsPerCanvasUnit, out Vector2 at, out float pixelsPerCanvasUnit)
    {
        at = default;
        pixelsPerCanvasUnit = 0f;
        var depth = Depth(world);
        if (depth <= _near) return false;
        at = Raylib.GetWorldToScreenEx(WindowSpace.FromWorld(world), _camera, (int)_screen.X, (int)_screen.Y);
        pixelsPerCanvasUnit = worldUnitsPerCanvasUnit * _pixelsPerUnitAtDepthOne / depth;
        return true;
    }
}
