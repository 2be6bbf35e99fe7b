using Platform.UI;

namespace Desktop.Ui;

/// <summary>
/// Where the window draws the elements of a world canvas: the canvas is one flat piece facing the camera,
/// placed at the projection of its pivot and sized by its depth, so its elements keep their places inside
/// it however the canvas's object is turned in the world.
/// </summary>
public static class WorldPanelLayout
{
    /// <summary>
    /// Fills <paramref name="graphics"/> and <paramref name="boxes"/> (cleared first) with the canvas's
    /// drawn elements and their screen boxes; false, and nothing laid out, when the canvas is behind the camera.
    /// </summary>
    public static bool Lay(UiCanvas canvas, in WorldCanvasView view, List<UiGraphic> graphics, List<ScreenBox> boxes)
    {
        graphics.Clear();
        boxes.Clear();
        var root = canvas.Transform;
        var unit = MathF.Abs(root.LossyScale.X);
        if (!view.TryPlacePoint(root.Position, unit, out var origin, out var pixelsPerUnit)) return false;
        canvas.CollectGraphics(graphics);
        foreach (var g in graphics) boxes.Add(Place(Filled(g, g.Rect.CanvasBox), origin.X, origin.Y, pixelsPerUnit));
        return true;
    }

    /// <summary>A box in canvas units (y up, from the canvas's pivot) on the screen (y down), the pivot at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static ScreenBox Place(UiBox box, float x, float y, float pixelsPerUnit) =>
        new(x + box.X * pixelsPerUnit, y - (box.Y + box.Height) * pixelsPerUnit, box.Width * pixelsPerUnit, box.Height * pixelsPerUnit, pixelsPerUnit);

    /// <summary>The part of the box a horizontal or vertical fill draws; the whole box for other graphics.</summary>
    public static UiBox Filled(UiGraphic g, UiBox box) =>
        g is UiImage { FillMethod: UiFillMethod.Horizontal or UiFillMethod.Vertical } image ? image.FillBox(box) : box;
}
