/*
 * Builds the canvases and elements the UI tests share. Image builds on Rect and Button on Image,
 * so a button's object carries a rect, an image and a button together.
 */
using System.Numerics;
using Platform.Scenes;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>Small builders for UI fixtures.</summary>
internal static class UiScene
{
    /// <summary>
    /// Sets no mode, so it relies on a new canvas being an overlay.
    /// </summary>
    public static UiCanvas Overlay(World world, string name = "canvas", int order = 0)
    {
        var canvas = world.CreateObject(name).AddComponent<UiCanvas>();
        canvas.SortingOrder = order;
        return canvas;
    }

    /// <summary>A fixed-size rect centred on a point of its parent's centre-based space.</summary>
    public static UiRect Rect(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        // Anchors and pivot keep their centred defaults; tests that need others change them
        // afterwards.
        var rect = parent.CreateChild(name).AddComponent<UiRect>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    public static UiImage Image(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var rect = Rect(parent, name, position, size);
        return rect.SceneObject.AddComponent<UiImage>();
    }

    public static UiButton Button(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var image = Image(parent, name, position, size);
        return image.SceneObject.AddComponent<UiButton>();
    }

    /// <summary>
    /// Keeps the order of the hits, so comparing names also checks which element is on top.
    /// </summary>
    public static List<string> Names(List<UiRect> hits) => hits.Select(h => h.SceneObject.Name).ToList();
}
