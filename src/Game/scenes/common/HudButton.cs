using System.Numerics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace Game.Scenes.Common;

/// <summary>A labelled button pinned to a point of its canvas: a tinted sprite with a word on it.</summary>
internal static class HudButton
{
    public static UiButton Build(SceneObject canvas, string name, Vector2 at, Vector2 position, Vector2 size, string sprite, Rgba colour, string label)
    {
        var obj = UiPieces.Pinned(canvas, name, at, position, size);
        UiPieces.Image(obj, sprite, colour);
        AddLabel(obj, label, size.Y * 0.45f, Rgba.White);
        return obj.AddComponent<UiButton>();
    }

    /// <summary>A text filling <paramref name="parent"/>'s rect, catching no presses.</summary>
    public static UiText AddLabel(SceneObject parent, string text, float fontSize, Rgba colour) =>
        UiPieces.Label(UiPieces.Stretched(parent, "Label"), text, fontSize, colour);
}
