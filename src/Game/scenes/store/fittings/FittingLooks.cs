using System.Numerics;
using Platform.Rendering;

namespace Game.Scenes.Store.Fittings;

/// <summary>
/// How each kind of fitting looks when built, drawn from boxes, cylinders and cones, and where the zone
/// stands in which the player pays for it and later uses it. Every fitting faces -Z in its own frame.
/// </summary>
public static class FittingLooks
{
    public static readonly Rgba Wood = Rgba.FromHex("#B8875A");
    public static readonly Rgba WoodDark = Rgba.FromHex("#7A5636");
    public static readonly Rgba Metal = Rgba.FromHex("#8E99A6");
    public static readonly Rgba MetalLight = Rgba.FromHex("#C5CDD6");
    public static readonly Rgba Light = Rgba.FromHex("#F2EEE6");
    public static readonly Rgba Dark = Rgba.FromHex("#33363D");
    public static readonly Rgba Mirror = Rgba.FromHex("#BFE3F2");
    public static readonly Rgba Curtain = Rgba.FromHex("#D94F70");

    /// <summary>The floor under the build zone while the fitting is offered.</summary>
    public static readonly Rgba PadColour = new(0.25f, 0.8f, 0.4f, 0.9f);

    /// <summary>The fitting's footprint while offered, faint.</summary>
    public const float GhostAlpha = 0.28f;

    /// <summary>
    /// The footprint is a low plinth: a see-through block of the fitting's full height would stand between
    /// the tilted camera and a pad behind it, and the pad would show on top of the block instead of on the floor.
    /// </summary>
    public const float GhostHeight = 0.2f;

    /// <summary>The floor marker's outline around the zone once built.</summary>
    public static readonly Rgba MarkerColour = Rgba.FromHex("#FFF6D5");
    public const float MarkerMargin = 0.2f;
    public const float MarkerLine = 0.08f;

    /// <summary>The zone's box: its centre on the floor and its width (X) and depth (Z).</summary>
    public static (Vector3 Centre, Vector2 Size) Zone(FittingKind kind) => kind switch
    {
        FittingKind.Shelf => (new Vector3(0, 0, 1.3f), new Vector2(2.4f, 1f)),       // behind the shelf, where it is stocked
        FittingKind.CashDesk => (new Vector3(0, 0, 1.4f), new Vector2(1.6f, 1f)),    // the seller's side
        FittingKind.StockRack => (new Vector3(0, 0, -1.5f), new Vector2(2.2f, 1f)),
        FittingKind.DressingRoom => (new Vector3(0, 0, -2.1f), new Vector2(1.6f, 1f)),
        FittingKind.TrashBin => (new Vector3(0, 0, -1.3f), new Vector2(1f, 1f)),
        FittingKind.UpgradeRoom => (new Vector3(0, 0, -2.1f), new Vector2(1.6f, 1f)),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No zone for this kind of fitting."),
    };

    /// <summary>The box the fitting fills once built; its footprint shows while it is offered.</summary>
    public static Vector3 Footprint(FittingKind kind) => kind switch
    {
        FittingKind.Shelf => new Vector3(3f, 1.6f, 0.8f),
        FittingKind.CashDesk => new Vector3(2f, 1f, 1f),
        FittingKind.StockRack => new Vector3(2.6f, 1.5f, 1.2f),
        FittingKind.DressingRoom => new Vector3(2.4f, 2.2f, 2.4f),
        FittingKind.TrashBin => new Vector3(0.9f, 1f, 0.9f),
        FittingKind.UpgradeRoom => new Vector3(2.6f, 2.2f, 2.4f),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No footprint for this kind of fitting."),
    };

    public static IReadOnlyList<LookPart> Parts(FittingKind kind) => kind switch
    {
        FittingKind.Shelf => Shelf,
        FittingKind.CashDesk => CashDesk,
        FittingKind.StockRack => StockRack,
        FittingKind.DressingRoom => DressingRoom,
        FittingKind.TrashBin => TrashBin,
        FittingKind.UpgradeRoom => UpgradeRoom,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No look for this kind of fitting."),
    };

    // Open on both sides: customers take from the front, the player stocks from the back.
    private static readonly LookPart[] Shelf =
    {
        new(ShapeKind.Box, new(3f, 1.6f, 0.8f), new(0, 0.8f, 0), Rgba.Clear, Solid: true),
        new(ShapeKind.Box, new(3f, 0.15f, 0.8f), new(0, 0.075f, 0), WoodDark),
        new(ShapeKind.Box, new(0.1f, 1.6f, 0.8f), new(-1.45f, 0.8f, 0), Metal),
        new(ShapeKind.Box, new(0.1f, 1.6f, 0.8f), new(1.45f, 0.8f, 0), Metal),
        new(ShapeKind.Box, new(2.8f, 0.06f, 0.75f), new(0, 0.5f, 0)),
        new(ShapeKind.Box, new(2.8f, 0.06f, 0.75f), new(0, 0.95f, 0)),
        new(ShapeKind.Box, new(2.8f, 0.06f, 0.75f), new(0, 1.4f, 0)),
        // The divider ends inside the top board; one poking through reads as a white seam from above.
        new(ShapeKind.Box, new(2.8f, 1.26f, 0.04f), new(0, 0.78f, 0), Light),
        new(ShapeKind.Box, new(1f, 0.28f, 0.06f), new(0, 1.78f, 0)),
    };

    // Long along X; the seller stands behind (+Z), the customer in front.
    private static readonly LookPart[] CashDesk =
    {
        new(ShapeKind.Box, new(2f, 0.95f, 0.9f), new(0, 0.475f, 0), Wood, Solid: true),
        new(ShapeKind.Box, new(2.1f, 0.06f, 1f), new(0, 0.98f, 0), Light),
        new(ShapeKind.Box, new(2f, 0.5f, 0.04f), new(0, 0.5f, -0.47f)),
        new(ShapeKind.Box, new(1f, 0.02f, 0.5f), new(-0.4f, 1.02f, 0), Dark),
        new(ShapeKind.Box, new(0.45f, 0.22f, 0.35f), new(0.55f, 1.12f, 0.15f), Dark),
        new(ShapeKind.Box, new(0.35f, 0.26f, 0.04f), new(0.55f, 1.36f, 0.05f)),
    };

    private static readonly LookPart[] StockRack =
    {
        new(ShapeKind.Box, new(2.6f, 1.5f, 1.2f), new(0, 0.75f, 0), Rgba.Clear, Solid: true),
        new(ShapeKind.Cylinder, new(0.09f, 1.55f, 0.09f), new(-1.25f, 0.775f, -0.55f), Metal),
        new(ShapeKind.Cylinder, new(0.09f, 1.55f, 0.09f), new(1.25f, 0.775f, -0.55f), Metal),
        new(ShapeKind.Cylinder, new(0.09f, 1.55f, 0.09f), new(-1.25f, 0.775f, 0.55f), Metal),
        new(ShapeKind.Cylinder, new(0.09f, 1.55f, 0.09f), new(1.25f, 0.775f, 0.55f), Metal),
        new(ShapeKind.Box, new(2.6f, 0.06f, 1.2f), new(0, 0.12f, 0), MetalLight),
        new(ShapeKind.Box, new(2.6f, 0.06f, 1.2f), new(0, 0.8f, 0), MetalLight),
        new(ShapeKind.Box, new(2.6f, 0.06f, 1.2f), new(0, 1.5f, 0), MetalLight),
        new(ShapeKind.Box, new(2.62f, 0.12f, 0.04f), new(0, 1.5f, -0.62f)),
        new(ShapeKind.Box, new(2.62f, 0.12f, 0.04f), new(0, 0.8f, -0.62f)),
    };

    // Two booths open to the front, each with a mirror; their curtains are the booths' own (DressingRoomLook).
    private static readonly LookPart[] DressingRoom =
    {
        new(ShapeKind.Box, new(2.4f, 0.04f, 2.4f), new(0, 0.02f, 0), Light),
        new(ShapeKind.Box, new(2.4f, 2.2f, 0.1f), new(0, 1.1f, 1.15f), Solid: true),
        new(ShapeKind.Box, new(0.1f, 2.2f, 2.4f), new(-1.15f, 1.1f, 0), Solid: true),
        new(ShapeKind.Box, new(0.1f, 2.2f, 2.4f), new(1.15f, 1.1f, 0), Solid: true),
        new(ShapeKind.Box, new(0.08f, 2.2f, 2.3f), new(0, 1.1f, 0.05f), Light, Solid: true),
        new(ShapeKind.Box, new(2.4f, 0.06f, 0.06f), new(0, 2.15f, -1.15f), Metal),
        new(ShapeKind.Box, new(0.5f, 0.9f, 0.03f), new(-0.6f, 1.3f, 1.08f), Mirror),
        new(ShapeKind.Box, new(0.5f, 0.9f, 0.03f), new(0.6f, 1.3f, 1.08f), Mirror),
    };

    private static readonly LookPart[] TrashBin =
    {
        new(ShapeKind.Cylinder, new(0.8f, 0.9f, 0.8f), new(0, 0.45f, 0), Solid: true),
        new(ShapeKind.Cylinder, new(0.9f, 0.08f, 0.9f), new(0, 0.94f, 0), Dark),
        new(ShapeKind.Box, new(0.3f, 0.06f, 0.1f), new(0, 1.01f, 0), Dark),
    };

    // A little room with a pedestal carrying an upward arrow.
    private static readonly LookPart[] UpgradeRoom =
    {
        new(ShapeKind.Box, new(2.6f, 0.08f, 2.4f), new(0, 0.04f, 0)),
        new(ShapeKind.Box, new(2.6f, 2.2f, 0.1f), new(0, 1.1f, 1.15f), Light, Solid: true),
        new(ShapeKind.Box, new(0.1f, 2.2f, 2.4f), new(-1.25f, 1.1f, 0), Light, Solid: true),
        new(ShapeKind.Box, new(0.1f, 2.2f, 2.4f), new(1.25f, 1.1f, 0), Light, Solid: true),
        new(ShapeKind.Box, new(1.6f, 0.8f, 0.05f), new(0, 1.5f, 1.08f), Dark),
        new(ShapeKind.Cylinder, new(0.6f, 0.9f, 0.6f), new(0, 0.45f, 0.3f), Metal, Solid: true),
        new(ShapeKind.Cylinder, new(0.2f, 0.35f, 0.2f), new(0, 1.07f, 0.3f)),
        new(ShapeKind.Cone, new(0.5f, 0.45f, 0.5f), new(0, 1.47f, 0.3f)),
    };
}
