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

    /// <summary>Clears to the camera's background and draws the scene through <paramref name="view"/> (nothing without one).</summary>
    public void Draw(World world, CameraView? view)
    {
        Raylib.ClearBackground(view is null ? Color.Black : ColourConversion.ToColor(view.Background));
        if (view is null) return;

        var camera = CameraMapping.ToCamera3D(view);
        _gatherer.Gather(world);
        _scenery.Update(_gatherer.StaticShapes);

        Rlgl.SetClipPlanes(view.Near, view.Far);
        Raylib.BeginMode3D(camera);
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
