using Game.Shell;
using Platform.Scenes;

namespace Map;

/// <summary>The map's way home: back into the store, which puts the player at the return spot.</summary>
public sealed class MapHomeButton : Component
{
    public const string StoreSceneName = "Scene/Game";

    /// <summary>Bound to the map's home button.</summary>
    public void GoHome() => SceneNavigator.LoadScene(StoreSceneName);
}
