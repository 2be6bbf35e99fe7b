using System.Numerics;
using Game.Constructions;
using Platform.Rendering;

namespace Game.Scenes.Store.Fittings;

/// <summary>
/// The look of the panels over the fittings (world canvases, in canvas units of 1 cm): the build panel
/// with its price and bar over the build zone while a fitting is offered, and, for the stock racks, the
/// upgrade panel over its own pay spot that sells the rack's better-looking goods.
/// </summary>
public static class FittingPanels
{
    public const float UnitsPerPixel = 0.01f;
    public static readonly Vector2 PanelSize = new(250, 86);
    public static readonly Vector2 CoinSize = new(40, 40);
    public static readonly Vector3 PanelAbove = new(0, 2.7f, 0);
    public const float BarHeight = 16f;
    public const float BarMargin = 12f;
    public const int PriceFontSize = 48;
    public const int LevelFontSize = 28;
    public static readonly Rgba CoinColour = Rgba.FromHex("#F5C542");
    public const string LevelPrefix = "Lv";
    public static readonly Rgba LevelColour = Rgba.FromHex("#F5C542");

    public const string PanelSprite = "panel_back";
    public const string TrackSprite = "panel_bar_track";
    public const string FillSprite = "panel_bar_fill";

    public static readonly Rgba PanelColour = new(0.1f, 0.1f, 0.15f, 0.8f);
    public static readonly Rgba TrackColour = new(1f, 1f, 1f, 0.25f);
    public static readonly Rgba FillColour = Rgba.FromHex("#5CC46A");
    public static readonly Rgba UpgradeFillColour = Rgba.FromHex("#F5C542");
    public static readonly Rgba TextColour = Rgba.White;

    /// <summary>The rack upgrades' pay spot, beside the rack's own zone, and its floor colour.</summary>
    public static readonly Vector3 UpgradeSpot = new(1.9f, 0, -1.5f);
    public static readonly Vector2 UpgradeSpotSize = new(1f, 1f);
    public static readonly Rgba UpgradeSpotColour = new(0.96f, 0.77f, 0.26f, 0.9f);

    /// <summary>The stock racks whose goods get better looks: one upgrade level each, its price and the kind it upgrades.</summary>
    public static readonly IReadOnlyList<(string Fitting, Skin Skin, int Cost)> SkinUpgrades = new[]
    {
        ("rack_balls", Skin.ball, 60),
        ("rack_sneakers", Skin.foot, 80),
        ("rack_jersey", Skin.body, 100),
    };
}
