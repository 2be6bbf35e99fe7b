using System.Numerics;
using Game.Scenes.Common;
using Platform.Rendering;

namespace Game.Scenes.Store.Staff;

/// <summary>
/// The staff templates' data: assistants in green staff shirts and caps (one of three heads each), the
/// cleaner in teal overalls with a red cap; their walk, what they carry and how much.
/// </summary>
public static class StaffLooks
{
    public const float Height = 1.7f;
    public const float Radius = 0.3f;

    /// <summary>What a busy assistant keeps; hired ones get the staff controller's speed and capacity every frame.</summary>
    public const float AssistantSpeed = 4f;
    public const int AssistantCapacity = 1;

    /// <summary>The cleaner carries a full room's trash and more, so it seldom waits at a room for the player.</summary>
    public const float CleanerSpeed = 3.5f;
    public const int CleanerCapacity = 3;

    public static readonly CreatureLook Assistant = new(Height, Body: Rgba.Clear, Head: Rgba.Clear, Cap: Rgba.FromHex("#1E8C45"), Arm: Rgba.FromHex("#2FB35A"));
    public static readonly CreatureLook Cleaner = new(Height, Body: Rgba.Clear, Head: Rgba.Clear, Cap: Rgba.FromHex("#E03131"), Arm: Rgba.FromHex("#0B7285"));

    private static readonly Vector3 HeadAt = new(0f, Height * 0.62f + 0.22f, 0f);
    private static readonly Vector3 TorsoAt = new(0f, Height * 0.43f, 0f);
    private static readonly Vector3 LegsAt = new(0f, Height * 0.15f, 0f);
    private static readonly Vector3 TorsoSize = new(0.62f, Height * 0.36f, 0.62f);
    private static readonly Vector3 LegsSize = new(0.5f, Height * 0.3f, 0.36f);

    private static readonly CreaturePart[] Heads =
    {
        new(ShapeKind.Sphere, new Vector3(0.42f), HeadAt, Rgba.FromHex("#F2C9A0")),
        new(ShapeKind.Sphere, new Vector3(0.42f), HeadAt, Rgba.FromHex("#C68642")),
        new(ShapeKind.Sphere, new Vector3(0.42f), HeadAt, Rgba.FromHex("#8D5524")),
    };

    public static readonly CreatureVariants AssistantParts = new(
        Heads,
        Torsos: new CreaturePart[] { new(ShapeKind.Cylinder, TorsoSize, TorsoAt, Rgba.FromHex("#2FB35A")) },
        Legs: new CreaturePart[] { new(ShapeKind.Box, LegsSize, LegsAt, Rgba.FromHex("#343A40")) });

    // Overalls: the bib and the trousers in one teal.
    public static readonly CreatureVariants CleanerParts = new(
        Heads,
        Torsos: new CreaturePart[] { new(ShapeKind.Box, TorsoSize, TorsoAt, Rgba.FromHex("#0B7285")) },
        Legs: new CreaturePart[] { new(ShapeKind.Box, LegsSize, LegsAt, Rgba.FromHex("#0B7285")) });
}
