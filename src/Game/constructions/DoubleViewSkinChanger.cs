using Platform.Scenes;

namespace Game.Constructions;

/// <summary>A look changer whose every look has a partner object (the other shoe, the shorts) switched with it.</summary>
public sealed class DoubleViewSkinChanger : SkinChanger
{
    /// <summary>Scene data: the partner of each ordinary look, by index.</summary>
    public SceneObject?[] defaultPairs { get; init; } = Array.Empty<SceneObject?>();

    /// <summary>Scene data: the partner of each upgraded look, by index.</summary>
    public SceneObject?[] upgradesPairs { get; init; } = Array.Empty<SceneObject?>();

    public override void EnableSkin(int id, bool upgraded)
    {
        base.EnableSkin(id, upgraded);
        Look(upgraded ? upgradesPairs : defaultPairs, id, "partner")?.SetActive(true);
    }

    public override void DisableSkin(int id, bool upgraded)
    {
        base.DisableSkin(id, upgraded);
        Look(upgraded ? upgradesPairs : defaultPairs, id, "partner")?.SetActive(false);
    }
}
