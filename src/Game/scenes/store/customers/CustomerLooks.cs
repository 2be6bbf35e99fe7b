using System.Numerics;
using Game.Scenes.Common;
using Platform.Rendering;

namespace Game.Scenes.Store.Customers;

/// <summary>
/// The two customer templates' data: their walk, the look variants one of each of which a customer shows
/// (heads of four skin tones and two shapes, torsos and legs in several colours and cuts), and the
/// ordinary customer's grey cap against the valuable customer's gold one.
/// </summary>
public static class CustomerLooks
{
    public const float Height = 1.6f;
    public const float Speed = 2.6f;
    public const float Radius = 0.3f;

    /// <summary>Seconds a customer done with its goods waits for a cash-queue spot before it leaves.</summary>
    public const float QueuePatience = 6f;

    public static readonly CreatureLook Ordinary = new(Height, Body: Rgba.Clear, Head: Rgba.Clear, Cap: Rgba.FromHex("#6E7781"), Arm: Rgba.FromHex("#C9A27E"));
    public static readonly CreatureLook Valuable = new(Height, Body: Rgba.Clear, Head: Rgba.Clear, Cap: Rgba.FromHex("#FFD43B"), Arm: Rgba.FromHex("#C9A27E"));

    /// <summary>The sign over a customer waiting for a dressing-room booth.</summary>
    public static readonly Rgba WaitingSign = Rgba.FromHex("#E8590C");

    private static readonly Vector3 HeadAt = new(0f, Height * 0.62f + 0.22f, 0f);
    private static readonly Vector3 TorsoAt = new(0f, Height * 0.43f, 0f);
    private static readonly Vector3 LegsAt = new(0f, Height * 0.15f, 0f);

    public static readonly CreatureVariants Variants = new(
        Heads: new CreaturePart[]
        {
            new(ShapeKind.Sphere, new Vector3(0.42f), HeadAt, Rgba.FromHex("#F2C9A0")),
            new(ShapeKind.Sphere, new Vector3(0.42f), HeadAt, Rgba.FromHex("#C68642")),
            new(ShapeKind.Sphere, new Vector3(0.42f), HeadAt, Rgba.FromHex("#8D5524")),
            new(ShapeKind.Box, new Vector3(0.38f, 0.4f, 0.38f), HeadAt, Rgba.FromHex("#E0AC69")),
        },
        Torsos: new CreaturePart[]
        {
            new(ShapeKind.Cylinder, new Vector3(0.6f, Height * 0.36f, 0.6f), TorsoAt, Rgba.FromHex("#2F9E44")),
            new(ShapeKind.Cylinder, new Vector3(0.6f, Height * 0.36f, 0.6f), TorsoAt, Rgba.FromHex("#E64980")),
            new(ShapeKind.Box, new Vector3(0.62f, Height * 0.36f, 0.42f), TorsoAt, Rgba.FromHex("#FAB005")),
            new(ShapeKind.Box, new Vector3(0.62f, Height * 0.36f, 0.42f), TorsoAt, Rgba.FromHex("#7048E8")),
        },
        Legs: new CreaturePart[]
        {
            new(ShapeKind.Box, new Vector3(0.5f, Height * 0.3f, 0.34f), LegsAt, Rgba.FromHex("#343A40")),
            new(ShapeKind.Box, new Vector3(0.5f, Height * 0.3f, 0.34f), LegsAt, Rgba.FromHex("#1C7ED6")),
            new(ShapeKind.Cylinder, new Vector3(0.5f, Height * 0.3f, 0.5f), LegsAt, Rgba.FromHex("#A0522D")),
        });
}
