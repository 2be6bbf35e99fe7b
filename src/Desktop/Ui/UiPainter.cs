/*
 * Runs the UI pass of a frame. Draw collects the canvases once, then walks that list twice: world
 * canvases are filtered by depth, sorted and laid out, and overlays follow so that they cover
 * them. Both passes hand graphics with pixel boxes to one GraphicPainter. The lists are scratch
 * space reused between frames, so Draw must not be re-entered.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;
using Raylib_cs;

namespace Desktop.Ui;

/// <summary>
/// Draws the canvases over the 3D view: world canvases first, farthest first, each one flat facing the
/// camera at its place in the world (<see cref="WorldPanelLayout"/>); then the overlays in ascending sorting order.
/// </summary>
public sealed class UiPainter : IDisposable
{
    /// <summary>
    /// Loading the font needs raylib's window, so create this object after the window opens and
    /// dispose it before the window closes.
    /// </summary>
    private readonly FontBook _fonts = new();
    private readonly GraphicPainter _painter;
    private readonly List<UiCanvas> _canvases = new();
    private readonly List<(UiCanvas Canvas, float Depth)> _worldCanvases = new();
    private readonly List<UiGraphic> _graphics = new();
    private readonly List<ScreenBox> _boxes = new();

    public UiPainter() => _painter = new GraphicPainter(_fonts);

    public void Draw(World world, CameraView? camera)
    {
        world.Ui.CollectCanvases(_canvases);
        var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // Without a camera there is no projection, so only the overlays are drawn.
        if (camera is not null) DrawWorldCanvases(camera, screen);
        foreach (var canvas in _canvases)
        {
            if (canvas.Mode != UiCanvasMode.Overlay) continue;
            _graphics.Clear();
            canvas.CollectGraphics(_graphics);
            foreach (var g in _graphics) _painter.Draw(g, OverlayBox(g, screen.Y));
        }
    }

    public void Dispose() => _fonts.Dispose();

    private void DrawWorldCanvases(CameraView camera, Vector2 screen)
    {
        var view = new WorldCanvasView(camera, screen);
        _worldCanvases.Clear();
        foreach (var canvas in _canvases)
        {
            if (canvas.Mode == UiCanvasMode.Overlay) continue;
            var depth = view.Depth(canvas.Transform.Position);
            // The same limit as in WorldCanvasView.TryPlacePoint, which refuses depths up to the
            // near plane.
            if (depth > camera.Near) _worldCanvases.Add((canvas, depth));
        }
        // Descending depth, so nearer canvases paint over farther ones: 3, 8, 5 becomes 8, 5, 3.
        // The sort is not stable, so equal depths have no fixed order.
        _worldCanvases.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        foreach (var (canvas, _) in _worldCanvases)
        {
            if (!WorldPanelLayout.Lay(canvas, view, _graphics, _boxes)) continue;
            // Lay fills both lists in step, so index i pairs a graphic with its box.
            for (var i = 0; i < _graphics.Count; i++) _painter.Draw(_graphics[i], _boxes[i]);
        }
    }

    private static ScreenBox OverlayBox(UiGraphic g, float screenHeight)
    {
        // The fill is cut while y still points up, then the result is flipped: at screen height
        // 1080, y 100 and height 50 give a top of 930.
        var box = WorldPanelLayout.Filled(g, g.Rect.ScreenRect);
        return ScreenBox.FromBottomUp(box.X, box.Y, box.Width, box.Height, screenHeight, g.Rect.ScreenScale.Y);
    }
}
