/*
 * Setup builds a camera, a screen HUD and a grid of world panels through the Child helper, then
 * steps a few frames before measuring. Run moves the pointer one pixel and ticks the same world.
 * The frame counter carries over between runs, so successive frames see different pointer
 * positions.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace Bench.UI;

/// <summary>
/// One frame of a store-sized UI while the pointer moves: a HUD of 40 buttons in 10 windows and 30 world
/// panels of 6 elements, so the pointer step raycasts every canvas each frame.
/// </summary>
public class PointerOverStoreUiBenchmark
{
    private World _world = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        var camera = _world.CreateObject("camera").AddComponent<CameraView>();
        camera.Transform.LocalPosition = new Vector3(0, 10, -10);
        camera.Transform.LookAt(Vector3.Zero);
        var hud = _world.CreateObject("hud").AddComponent<UiCanvas>();
        for (var w = 0; w < 10; w++)
        {
            // Windows are 90 wide at a spacing of 100, with x from -500 to 400, which leaves gaps
            // of 10 for the pointer to cross.
            var window = Child(hud.SceneObject, $"window{w}", new Vector2(w * 100 - 500, 0), new Vector2(90, 400));
            window.SceneObject.AddComponent<UiGroup>();
            window.SceneObject.AddComponent<UiImage>();
            for (var b = 0; b < 4; b++)
            {
                var button = Child(window.SceneObject, $"button{b}", new Vector2(0, b * 90 - 150), new Vector2(80, 80));
                button.SceneObject.AddComponent<UiImage>();
                button.SceneObject.AddComponent<UiButton>();
                Child(button.SceneObject, "label", Vector2.Zero, new Vector2(70, 30)).SceneObject.AddComponent<UiText>();
            }
        }
        for (var p = 0; p < 30; p++)
        {
            var panel = _world.CreateObject($"panel{p}").AddComponent<UiCanvas>();
            panel.Mode = UiCanvasMode.World;
            // Integer division makes rows of six: panel 13 is column 1, row 2, so it stands at x =
            // -5, z = 0.
            panel.Transform.LocalPosition = new Vector3(p % 6 * 3 - 8, 1, p / 6 * 3 - 6);
            // At this scale the 200 by 100 pixel panel is 2 by 1 world units, narrower than the
            // column spacing of 3.
            panel.UnitsPerPixel = 0.01f;
            panel.Rect.SizeDelta = new Vector2(200, 100);
            for (var e = 0; e < 6; e++)
                Child(panel.SceneObject, $"bar{e}", new Vector2(0, e * 15 - 40), new Vector2(180, 12)).SceneObject.AddComponent<UiImage>();
        }
        _world.StepFrames(5);
    }

    [Benchmark(Description = "UI pointer step over HUD and 30 world panels, one frame")]
    [Goal(Microseconds = 200, Bytes = 0)]
    public void Run()
    {
        _frame++;
        // The pointer sweeps x from 0 to 1279 and wraps, at a fixed height.
        _world.Input.PointerPosition = new Vector2(_frame % 1280, 360);
        _world.Tick(1f / 59);
    }

    private static UiRect Child(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var rect = parent.CreateChild(name).AddComponent<UiRect>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }
}
