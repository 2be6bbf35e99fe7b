using System.Numerics;
using Game.Scenes.Store.Quests;
using Platform.Rendering;

namespace Game.Scenes.Store.Travel;

/// <summary>
/// The store's ways to the map: the exit volume over a marked patch in the right-hand part of the pavement,
/// far from the door (x 0.5..3.5) and clear of the kerbs and the front wall, so walking along them never
/// meets it; a signpost behind it; and the map button at the top left, beside the quests button. The volume
/// pushes the player to the left of the view, back towards the door.
/// </summary>
public static class TravelLayout
{
    public static readonly Vector3 ExitCenter = new(9.75f, 0f, -11.2f);
    public static readonly Vector3 ExitSize = new(3.5f, 2f, 3.2f);
    public static readonly Rgba ExitMarkColour = Rgba.FromHex("#3FA34D");
    public static readonly Rgba ExitStripeColour = Rgba.FromHex("#F4F1E8");

    public static readonly Vector3 SignpostAt = new(9.75f, 0f, -9.35f);
    public const float SignpostHeight = 2.6f;
    public static readonly Rgba PostColour = Rgba.FromHex("#6B4A2B");
    public static readonly Rgba SignColour = Rgba.FromHex("#FFD24A");
    public const string SignText = "TO MAP";

    public const string MapButtonSprite = "icon_map";
    public static readonly Rgba MapButtonColour = Rgba.FromHex("#2E8B57");
    public static readonly Vector2 MapButtonSize = new(150, 80);
    /// <summary>Right of the quests button in the top-left corner, tops aligned.</summary>
    public static readonly Vector2 MapButtonAt = QuestsLayout.OpenButtonAt + new Vector2(QuestsLayout.OpenButtonSize.X + 16, 0);
}
