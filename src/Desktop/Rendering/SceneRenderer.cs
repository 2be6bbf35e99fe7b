using System.Numerics;
using Platform.Rendering;
using Platform.Scenes;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>Draws what the scene describes, every frame: scenery, moving shapes, then the 2D layers.</summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    // Sunlight from above, a little from the left and from behind the camera.
    private static readonly Vector3 SunDirection = new(0.35f, -1f, 0.45f);

    private readonly LitShader _shader;
    private readonly Scenery _scenery = new();
    private readonly ShapeGatherer _gatherer = new();
    private readonly GpuMesh[] _unitMeshes;

    public SceneRenderer()
    {
        _shader = new LitShader(WindowSpace.FromWorld(SunDirection));
        _unitMeshes = Enum.GetValues<ShapeKind>().Select(k => new GpuMesh(UnitMeshes.For(k))).ToArray();
    }

    /// <summary>The camera of the last frame drawn, for placing labels.</summary>
    public Camera3D Camera { get; private set; }

    public bool HasCamera { get; private set; }

    public Scenery Scenery => _scenery;

    public void Draw(World world)
    {
        var view = CameraView.Main(world);
        HasCamera = view is not null;
        Raylib.ClearBackground(view is null ? Color.Black : ColourConversion.ToColor(view.Background));
        if (view is null) return;

        Camera = CameraMapping.ToCamera3D(view);
        _gatherer.Gather(world);
        _scenery.Update(_gatherer.StaticShapes);

        Rlgl.SetClipPlanes(view.Near, view.Far);
        Raylib.BeginMode3D(Camera);
        _scenery.Draw(_shader);
        DrawBuckets(transparent: false);
        DrawBuckets(transparent: true);
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        _scenery.Dispose();
        foreach (var m in _unitMeshes) m.Dispose();
        _shader.Dispose();
    }

    private void DrawBuckets(bool transparent)
    {
        foreach (var bucket in _gatherer.Buckets)
        {
            if (bucket.Count == 0 || bucket.Transparent != transparent) continue;
            _shader.SetInstancedUnlit(bucket.Unlit);
            fixed (Matrix4x4* transforms = bucket.Transforms)
                Raylib.DrawMeshInstanced(_unitMeshes[(int)bucket.Kind].Mesh, _shader.Instanced, transforms, bucket.Count);
        }
    }
}
