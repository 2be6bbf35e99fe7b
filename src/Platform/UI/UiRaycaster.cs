using System.Numerics;
using Platform.Rendering;
using Platform.Scenes;

namespace Platform.UI;

/// <summary>
/// Finds the rects under a screen point, topmost first: overlays by falling sorting order, then world
/// canvases nearest first along the main camera's ray, each as a flat piece facing the camera at its
/// pivot; within a canvas in reverse draw order.
/// Works on reused lists, so a raycast allocates nothing.
/// </summary>
internal sealed class UiRaycaster
{
    private struct WorldHit
    {
        public UiCanvas Canvas;
        public float Distance;
        public Vector2 Point;
    }

    private readonly List<UiCanvas> _overlays = new();
    private readonly List<WorldHit> _worldHits = new();

    public void Raycast(IReadOnlyList<UiCanvas> canvases, CameraView? camera, Vector2 screenPoint, Vector2 screenSize, List<UiRect> results)
    {
        results.Clear();
        _overlays.Clear();
        _worldHits.Clear();
        var haveRay = TryCameraRay(camera, screenPoint, screenSize, out var origin, out var direction);
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.Raycastable || !canvas.IsActiveAndEnabled || !canvas.IsRoot) continue;
            if (canvas.Mode == UiCanvasMode.Overlay) InsertOverlay(canvas);
            else if (haveRay && TryHitPlane(canvas, camera!.Transform, origin, direction, out var hit)) InsertWorld(hit);
        }

        foreach (var canvas in _overlays)
        {
            var f = canvas.ScaleFactor;
            var root = canvas.Rect;
            var point = (screenPoint - root.Pivot * screenSize) / f;
            CollectTopFirst(root, point, results);
        }
        foreach (var hit in _worldHits) CollectTopFirst(hit.Canvas.Rect, hit.Point, results);
        _overlays.Clear();
        _worldHits.Clear();
    }

    /// <summary>The ray through a screen point of a camera with a vertical field of view, aspect from the screen.</summary>
    internal static bool TryCameraRay(CameraView? camera, Vector2 screenPoint, Vector2 screenSize, out Vector3 origin, out Vector3 direction)
    {
        origin = default;
        direction = default;
        if (camera is null) return false;
        var ndc = screenPoint / screenSize * 2f - Vector2.One;
        var tanHalf = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var local = new Vector3(ndc.X * tanHalf * (screenSize.X / screenSize.Y), ndc.Y * tanHalf, 1f);
        var t = camera.Transform;
        origin = t.Position;
        direction = Vector3.Normalize(t.TransformDirection(local));
        return true;
    }

    // A world canvas shows as one flat piece facing the camera at its pivot (the window draws it so, however
    // its object is turned), so it is hit on that plane: canvas x along the camera's right, y along its up.
    private static bool TryHitPlane(UiCanvas canvas, Transform camera, Vector3 origin, Vector3 direction, out WorldHit hit)
    {
        hit = default;
        var t = canvas.Transform;
        var pivot = t.Position;
        var facing = camera.Forward;
        var along = Vector3.Dot(direction, facing);
        if (along < 1e-9f) return false;
        var distance = Vector3.Dot(pivot - origin, facing) / along;
        if (distance <= 0f) return false;
        var unit = MathF.Abs(t.LossyScale.X);
        if (unit < 1e-12f) return false;
        var onPlane = origin + direction * distance - pivot;
        var point = new Vector2(Vector3.Dot(onPlane, camera.Right), Vector3.Dot(onPlane, camera.Up)) / unit;
        hit = new WorldHit { Canvas = canvas, Distance = distance, Point = point };
        return true;
    }

    // Small lists: insertion keeps the order without a comparer delegate.
    private void InsertOverlay(UiCanvas canvas)
    {
        var i = _overlays.Count;
        while (i > 0 && UiSystem.DrawsAfter(canvas, _overlays[i - 1])) i--;
        _overlays.Insert(i, canvas);
    }

    private void InsertWorld(WorldHit hit)
    {
        var i = _worldHits.Count;
        while (i > 0 && hit.Distance < _worldHits[i - 1].Distance) i--;
        _worldHits.Insert(i, hit);
    }

    private static void CollectTopFirst(UiRect root, Vector2 point, List<UiRect> results)
    {
        // The root's own groups are checked by the walk; those above it can still let the pointer through.
        var above = root.Transform.Parent;
        if (above is not null && !UiGroup.CatchesPointerAt(above.Owner)) return;
        var start = results.Count;
        root.Resolve(out var size, out var scale, out var offset);
        Walk(root, point, size, scale, offset, results);
        results.Reverse(start, results.Count - start);
    }

    // Pre-order is draw order; reversing it afterwards puts the topmost first.
    private static void Walk(UiRect rect, Vector2 point, Vector2 size, Vector2 scale, Vector2 offset, List<UiRect> results)
    {
        var obj = rect.SceneObject;
        if (!obj.ActiveSelf || !UiGroup.CatchesPointerOn(obj)) return;
        if (CatchesPointer(obj) && rect.BoxIn(size, scale, offset).Contains(point)) results.Add(rect);
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).Rect;
            if (child is null) continue;
            child.ResolveChild(size, rect.Pivot, scale, offset, out var childSize, out var childScale, out var childOffset);
            Walk(child, point, childSize, childScale, childOffset, results);
        }
    }

    private static bool CatchesPointer(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiGraphic { RaycastTarget: true, Enabled: true, IsDestroyed: false }:
                case UiButton { Enabled: true, IsDestroyed: false }:
                    return true;
            }
        }
        return false;
    }
}
