using System.Numerics;
using Platform.Rendering;

namespace Game.Scenes.Store.Customers;

/// <summary>What the dressing room shows besides its fitting's look: the dirty sign and cleaning bar over it, the booths' curtain triggers, and where its fees are picked up.</summary>
public static class DressingRoomLook
{
    public const float SignHeight = 2.7f;
    public static readonly Vector3 SignSize = new(0.5f, 0.5f, 0.5f);
    public static readonly Rgba SignColour = Rgba.FromHex("#8B5A2B");

    /// <summary>The bar's height, clear of the sign below it as the camera looks down on both.</summary>
    public const float BarHeight = SignHeight + 0.9f;

    /// <summary>The bar's size in canvas units and the world size of one unit.</summary>
    public static readonly Vector2 BarSize = new(120f, 18f);
    public const float BarUnit = 0.012f;
    public static readonly Rgba BarBack = Rgba.FromHex("#343A40");
    public static readonly Rgba BarFill = Rgba.FromHex("#51CF66");

    public static readonly Vector3 BoothTrigger = new(0.9f, 2f, 0.9f);

    /// <summary>The zone where the player picks the fees up: in front of the room, on the side away from its waiting points.</summary>
    public static readonly (Vector3 Centre, Vector2 Size) FeeZone = (new Vector3(-1.75f, 0f, -1.5f), new Vector2(1f, 1f));

    /// <summary>
    /// Each booth's curtain, in the room's frame: where it hangs from the rail by its outer edge (one per
    /// booth, in booth order) and its size drawn closed across the opening. It is drawn gathered at that
    /// edge while open.
    /// </summary>
    public static readonly Vector3[] CurtainHangs = { new(-1.1f, 2.12f, -1.15f), new(1.1f, 2.12f, -1.15f) };
    public static readonly Vector3 CurtainSize = new(1.06f, 1.9f, 0.05f);
}
