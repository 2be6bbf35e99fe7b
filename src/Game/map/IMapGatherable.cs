using Platform.Scenes;

namespace Map;

/// <summary>Anything on the map the player can gather by touching it.</summary>
public interface IMapGatherable
{
    Transform transform { get; }

    bool IsGathered { get; }

    /// <summary>The gather has landed: pay out.</summary>
    void OnGatherCompleted();

    /// <summary>The gather starts; from now on it cannot be gathered again.</summary>
    void OnGatherBegin();

    /// <summary>Hides the gathered object.</summary>
    void Disable();
}
