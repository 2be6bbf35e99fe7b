using System.Numerics;
using Platform.Animation;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Scenes.Common;

/// <summary>
/// The drawn body of a creature as a template: a "Model" object with the animator's parameters, a body,
/// a head, a cap with a forward brim (so the facing shows from above) and two arms. Instantiate it under
/// the creature's object; every creature of the store (the player now, customers and staff later) is
/// drawn from it with its own <see cref="CreatureLook"/>.
/// </summary>
public static class CreatureModel
{
    public const string ObjectName = "Model";

    public static Template Template(CreatureLook look)
    {
        TableRows.Require(TableRows.IsPositive(look.Height), "Creature look", ObjectName, $"has a height {look.Height} that is not positive");
        return new Template($"Creature Model ({look.Height} m)", world => Build(world, look));
    }

    /// <summary>
    /// The model with its body and head replaced by hidden variants of heads, torsos and legs (the cap and
    /// arms of <paramref name="look"/> stay); the creature shows one of each.
    /// </summary>
    public static Template Template(CreatureLook look, CreatureVariants variants)
    {
        TableRows.Require(TableRows.IsPositive(look.Height), "Creature look", ObjectName, $"has a height {look.Height} that is not positive");
        TableRows.Require(variants.Heads.Count > 0 && variants.Torsos.Count > 0 && variants.Legs.Count > 0, "Creature look", ObjectName, "needs at least one head, torso and legs");
        return new Template($"Creature Model in parts ({look.Height} m)", world =>
        {
            var model = Build(world, look, drawBody: false);
            AddVariants(model, CreatureVariants.HeadPrefix, variants.Heads);
            AddVariants(model, CreatureVariants.TorsoPrefix, variants.Torsos);
            AddVariants(model, CreatureVariants.LegsPrefix, variants.Legs);
            return model;
        });
    }

    private static void AddVariants(SceneObject model, string prefix, IReadOnlyList<CreaturePart> parts)
    {
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            var obj = model.CreateChild(prefix + i);
            SceneShapes.Add(obj, part.Shape, part.Size, part.Offset, part.Colour, isStatic: false);
            obj.SetActive(false);
        }
    }

    private static SceneObject Build(World world, CreatureLook look, bool drawBody = true)
    {
        var model = world.CreateObject(ObjectName);
        model.AddComponent<AnimationParameters>();
        var h = look.Height;
        if (drawBody) AddBody(model, look);
        var capY = h * 0.62f + 0.36f;
        SceneShapes.Add(model.CreateChild("Cap"), ShapeKind.Cylinder, new Vector3(0.4f, 0.1f, 0.4f), new Vector3(0f, capY, 0f), look.Cap, isStatic: false);
        SceneShapes.Add(model.CreateChild("Brim"), ShapeKind.Box, new Vector3(0.3f, 0.04f, 0.22f), new Vector3(0f, capY - 0.03f, 0.27f), look.Cap, isStatic: false);
        // Arms hang from the shoulders (their objects' origins); the window swings them forward while carrying.
        foreach (var (name, side, limb) in new[] { ("Arm Left", -1f, Limb.LeftArm), ("Arm Right", 1f, Limb.RightArm) })
        {
            var arm = model.CreateChild(name, new Vector3(side * 0.37f, h * 0.58f, 0f));
            SceneShapes.Add(arm, ShapeKind.Box, new Vector3(0.14f, 0.5f, 0.14f), new Vector3(0f, -0.24f, 0f), look.Arm, isStatic: false).Limb = limb;
        }
        return model;
    }

    private static void AddBody(SceneObject model, CreatureLook look)
    {
        var h = look.Height;
        SceneShapes.Add(model.CreateChild("Body"), ShapeKind.Cylinder, new Vector3(0.6f, h * 0.62f, 0.6f), new Vector3(0f, h * 0.31f, 0f), look.Body, isStatic: false);
        SceneShapes.Add(model.CreateChild("Head"), ShapeKind.Sphere, new Vector3(0.42f), new Vector3(0f, h * 0.62f + 0.22f, 0f), look.Head, isStatic: false);
    }
}
