using System.Numerics;
using Game.Scenes.Common;
using Inputs;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace Game.Scenes.Store.Hud;

/// <summary>Builds the floating joystick from <see cref="JoystickLayout"/> on its own overlay.</summary>
public static class JoystickBuilder
{
    // The measuring area spans the whole overlay with its centre at the ring's parent origin, so a touch
    // maps to the point under the finger.
    public static BetterJoystick Build(World world)
    {
        var canvasObj = world.CreateObject("Joystick Canvas");
        var canvas = canvasObj.AddComponent<UiCanvas>();
        canvas.Mode = UiCanvasMode.Overlay;
        canvas.SortingOrder = JoystickLayout.SortingOrder;

        var area = canvasObj.CreateChild("Joystick");
        var areaRect = area.AddComponent<UiRect>();
        areaRect.StretchToParent();

        var ring = StickPart(area, "Ring", JoystickLayout.RingSize, JoystickLayout.RingSprite, JoystickLayout.RingColour);
        var knob = StickPart(area, "Knob", JoystickLayout.KnobSize, JoystickLayout.KnobSprite, JoystickLayout.KnobColour);

        var stick = area.AddComponent<BetterJoystick>();
        stick.IsFixed = JoystickLayout.IsFixed;
        stick.Base = areaRect;
        stick.Background = ring;
        stick.Handle = knob;
        return stick;
    }

    private static UiRect StickPart(SceneObject parent, string name, float size, string sprite, Rgba colour)
    {
        TableRows.Require(TableRows.IsPositive(size), "Joystick", name, $"has a size {size} that is not positive");
        var obj = parent.CreateChild(name);
        var rect = obj.AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(size);
        var image = obj.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.Colour = colour;
        image.RaycastTarget = false;
        obj.SetActive(false); // hidden until a touch
        return rect;
    }
}
