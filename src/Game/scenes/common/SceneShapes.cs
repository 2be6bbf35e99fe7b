/*
 * Attaches a new Shape to the given object, fills it in and returns it for further settings; the
 * coin, goods and creature builders pass isStatic as false.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Scenes.Common;

/// <summary>The drawn primitives of the builders.</summary>
internal static class SceneShapes
{
    public static Shape Add(SceneObject obj, ShapeKind kind, Vector3 size, Vector3 offset, Rgba colour, bool isStatic = true)
    {
        var shape = obj.AddComponent<Shape>();
        shape.Kind = kind;
        shape.Size = size;
        shape.Offset = offset;
        shape.Colour = colour;
        shape.IsStatic = isStatic;
        return shape;
    }
}
