using System.Numerics;
using Game.Save;
using Game.Shell;
using Platform.Scenes;

namespace Map;

/// <summary>
/// The store's way out to the map: puts the return spot into the save document, makes the full save and
/// starts the scene change. Coming back, the store's restore finds the player's position at that spot.
/// </summary>
public sealed class MapLoader : Component
{
    public const string MapSceneName = "Scene/Map";

    /// <summary>Where the player stands in the store after any return from the map.</summary>
    public static readonly Vector3 ReturnSpot = new(2f, 0f, -10f);

    /// <summary>Bound to the store's map button.</summary>
    public void LoadMap() => LoadMapStatic();

    public static void LoadMapStatic()
    {
        SaveService.SaveData.PlayerPos = new SerializableVector3(ReturnSpot);
        SaveManager.SaveEverything();
        SceneNavigator.LoadScene(MapSceneName);
    }
}
