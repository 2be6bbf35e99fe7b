/*
 * Builds a reusable template for one coin, a flat cylinder drawn on a child object.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Scenes.Common;

/// <summary>The money's 3D model: one gold coin standing on its edge.</summary>
public static class CoinModel
{
    public static readonly Rgba Colour = Rgba.FromHex("#F5C542");
    public static readonly Vector3 Size = new(0.8f, 0.14f, 0.8f);

    public static readonly Template Template = new("Coin", world =>
    {
        var root = world.CreateObject("Coin");
        var face = root.CreateChild("Face");
        // The turn about X lays the cylinder's axis along Z; it sits on the child, leaving the
        // root's rotation free for a stack to set.
        face.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        SceneShapes.Add(face, ShapeKind.Cylinder, Size, Vector3.Zero, Colour, isStatic: false);
        return root;
    }, reusable: true);
}
