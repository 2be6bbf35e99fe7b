using System.Numerics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace Game.Scenes;

/// <summary>A labelled button pinned to a point of its canvas: a tinted sprite with a word on it.</summary>
internal static class HudButton
{
    public static UiButton Build(SceneObject canvas, string name, Vector2 at, Vector2 position, Vector2 size, string sprite, Rgba colour, string label)
    {
        var obj = HudBuilder.PinnedRect(canvas, name, at, position, size).SceneObject;
        var image = obj.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.Colour = colour;
        AddLabel(obj, label, size.Y * 0.45f, Rgba.White);
        return obj.AddComponent<UiButton>();
    }

    /// <summary>A text filling <paramref name="parent"/>'s rect, catching no presses.</summary>
    public static UiText AddLabel(SceneObject parent, string text, float fontSize, Rgba colour)
    {
        var obj = parent.CreateChild("Label");
        obj.AddComponent<UiRect>().StretchToParent();
        var label = obj.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Colour = colour;
        label.RaycastTarget = false;
        return label;
    }
}
