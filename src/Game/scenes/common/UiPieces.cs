using System.Numerics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace Game.Scenes.Common;

/// <summary>The rects, images and labels the builders' overlays and world canvases are made of.</summary>
internal static class UiPieces
{
    /// <summary>A child rect pinned to one point of its parent: anchors and pivot both at that point.</summary>
    public static SceneObject Pinned(SceneObject parent, string name, Vector2 at, Vector2 position, Vector2 size)
    {
        var obj = parent.CreateChild(name);
        var rect = obj.AddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = at;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return obj;
    }

    /// <summary>A child rect covering all of its parent's.</summary>
    public static SceneObject Stretched(SceneObject parent, string name)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent<UiRect>().StretchToParent();
        return obj;
    }

    public static UiImage Image(SceneObject obj, string? sprite, Rgba colour, bool raycast = true)
    {
        var image = obj.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.Colour = colour;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A text on <paramref name="obj"/>'s rect, catching no presses.</summary>
    public static UiText Label(SceneObject obj, string text, float size, Rgba colour, UiTextAlignment alignment = UiTextAlignment.Center)
    {
        var label = obj.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Colour = colour;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }
}
