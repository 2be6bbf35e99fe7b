using System.Numerics;
using Desktop.Rendering;
using Platform.Rendering;
using Raylib_cs;

namespace Desktop.Ui;

/// <summary>
/// Places world-canvas elements on the screen as the camera sees them: at the projection of their
/// centre, sized by their depth, and always facing the camera's viewing direction.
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

    /// <summary>The screen box of an element centred on <paramref name="centre"/>, <paramref name="width"/> by <paramref name="height"/> world units.</summary>
    public bool TryPlace(Vector3 centre, float width, float height, float worldUnitsPerCanvasUnit, out ScreenBox box)
    {
        box = default;
        var depth = Depth(centre);
        if (depth <= _near) return false;
        var pixelsPerWorldUnit = _pixelsPerUnitAtDepthOne / depth;
        var at = Raylib.GetWorldToScreenEx(WindowSpace.FromWorld(centre), _camera, (int)_screen.X, (int)_screen.Y);
        var w = width * pixelsPerWorldUnit;
        var h = height * pixelsPerWorldUnit;
        box = new ScreenBox(at.X - w / 2, at.Y - h / 2, w, h, worldUnitsPerCanvasUnit * pixelsPerWorldUnit);
        return true;
    }
}
