using System.Numerics;
using Game.Constructions;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Scenes.Common;

/// <summary>
/// The unit templates of the goods kinds (money has its coin): one object as the stacks make them. The root
/// keeps no rotation of its own (a stack sets it from its column); what is turned is a child. Balls,
/// sneakers and jerseys carry their looks, all authored hidden, and a changer that shows one: an ordinary
/// look, or an upgraded one once the kind's upgrade is bought. Units come and go all day: every kind's are reused.
/// </summary>
public static class GoodsUnits
{
    public static readonly Rgba[] BallLooks = { Rgba.FromHex("#F08A24"), Rgba.FromHex("#D9661A") };
    public static readonly Rgba[] BallUpgradedLooks = { Rgba.FromHex("#FFD23F"), Rgba.FromHex("#7B4DFF") };
    public static readonly Rgba[] SneakerLooks = { Rgba.FromHex("#F4F4F4"), Rgba.FromHex("#2D7FF9") };
    public static readonly Rgba[] SneakerUpgradedLooks = { Rgba.FromHex("#39E36B"), Rgba.FromHex("#FFB000") };
    public static readonly Rgba[] JerseyLooks = { Rgba.FromHex("#E0403A"), Rgba.FromHex("#2F5FD0") };
    public static readonly Rgba[] JerseyUpgradedLooks = { Rgba.FromHex("#FFD23F"), Rgba.FromHex("#1B1B1F") };
    public static readonly Rgba Sole = Rgba.FromHex("#3A3A3A");
    public static readonly Rgba BoxColour = Rgba.FromHex("#C89B63");
    public static readonly Rgba TrashColour = Rgba.FromHex("#4B5320");

    public static readonly Template Basketball = new("Basketball Unit", Ball, reusable: true);
    public static readonly Template Sneakers = new("Sneakers Unit", Shoes, reusable: true);
    public static readonly Template BasketballJersey = new("Jersey Unit", Jersey, reusable: true);
    public static readonly Template Box = new("Box Unit", w => Solid(w, "Box", ShapeKind.Box, new Vector3(0.28f, 0.22f, 0.28f), BoxColour), reusable: true);
    public static readonly Template Trash = new("Trash Unit", w => Solid(w, "Trash", ShapeKind.Sphere, new Vector3(0.26f, 0.2f, 0.26f), TrashColour), reusable: true);

    private static SceneObject Ball(World world)
    {
        var root = world.CreateObject("Basketball");
        var (looks, upgraded) = (Looks(root, BallLooks, BallPart), Looks(root, BallUpgradedLooks, BallPart));
        root.AddComponent(new SkinChanger { SkinType = Skin.ball, defaultSkins = looks, upgradesSkins = upgraded });
        return root;
    }

    // A pair side by side: the left shoe is the look, the right one its partner.
    private static SceneObject Shoes(World world)
    {
        var root = world.CreateObject("Sneakers");
        root.AddComponent(new DoubleViewSkinChanger
        {
            SkinType = Skin.foot,
            defaultSkins = Looks(root, SneakerLooks, (o, c) => Shoe(o, c, -1f)),
            defaultPairs = Looks(root, SneakerLooks, (o, c) => Shoe(o, c, 1f)).ToArray<SceneObject?>(),
            upgradesSkins = Looks(root, SneakerUpgradedLooks, (o, c) => Shoe(o, c, -1f)),
            upgradesPairs = Looks(root, SneakerUpgradedLooks, (o, c) => Shoe(o, c, 1f)).ToArray<SceneObject?>(),
        });
        return root;
    }

    // A shirt over its shorts, the shorts a shade darker.
    private static SceneObject Jersey(World world)
    {
        var root = world.CreateObject("Jersey");
        root.AddComponent(new DoubleViewSkinChanger
        {
            SkinType = Skin.body,
            defaultSkins = Looks(root, JerseyLooks, Shirt),
            defaultPairs = Looks(root, JerseyLooks, Shorts).ToArray<SceneObject?>(),
            upgradesSkins = Looks(root, JerseyUpgradedLooks, Shirt),
            upgradesPairs = Looks(root, JerseyUpgradedLooks, Shorts).ToArray<SceneObject?>(),
        });
        return root;
    }

    private static List<SceneObject> Looks(SceneObject root, Rgba[] colours, Action<SceneObject, Rgba> draw)
    {
        var looks = new List<SceneObject>(colours.Length);
        foreach (var colour in colours)
        {
            var look = root.CreateChild("Look");
            draw(look, colour);
            look.SetActive(false);
            looks.Add(look);
        }
        return looks;
    }

    private static void BallPart(SceneObject look, Rgba colour) =>
        SceneShapes.Add(look, ShapeKind.Sphere, new Vector3(0.22f), new Vector3(0, 0.11f, 0), colour, isStatic: false);

    private static void Shoe(SceneObject look, Rgba colour, float side)
    {
        SceneShapes.Add(look, ShapeKind.Box, new Vector3(0.09f, 0.08f, 0.24f), new Vector3(side * 0.055f, 0.06f, 0), colour, isStatic: false);
        SceneShapes.Add(look, ShapeKind.Box, new Vector3(0.1f, 0.03f, 0.25f), new Vector3(side * 0.055f, 0.015f, 0), Sole, isStatic: false);
    }

    private static void Shirt(SceneObject look, Rgba colour) =>
        SceneShapes.Add(look, ShapeKind.Box, new Vector3(0.3f, 0.07f, 0.22f), new Vector3(0, 0.115f, 0), colour, isStatic: false);

    private static void Shorts(SceneObject look, Rgba colour) =>
        SceneShapes.Add(look, ShapeKind.Box, new Vector3(0.26f, 0.08f, 0.16f), new Vector3(0, 0.04f, 0), Darker(colour), isStatic: false);

    private static Rgba Darker(Rgba c) => new(c.R * 0.7f, c.G * 0.7f, c.B * 0.7f, c.A);

    private static SceneObject Solid(World world, string name, ShapeKind kind, Vector3 size, Rgba colour)
    {
        var root = world.CreateObject(name);
        SceneShapes.Add(root, kind, size, new Vector3(0, size.Y / 2, 0), colour, isStatic: false);
        return root;
    }
}
