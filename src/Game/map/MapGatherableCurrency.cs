using Platform.Scenes;

namespace Map;

/// <summary>A coin pack lying on the map: worth its value once gathered, paid into the purse.</summary>
public sealed class MapGatherableCurrency : Component, IMapGatherable
{
    private int _valueToGiveOnGather;
    private MapPlayerPurse? _mapPlayerPurse;

    public Transform transform => Transform;

    public bool IsGathered { get; private set; }

    /// <summary>The money this pack is worth.</summary>
    public int ValueToGiveOnGather => _valueToGiveOnGather;

    /// <summary>Makes <paramref name="visual"/> the pack's look, at its origin, keeping its world rotation.</summary>
    public void SetVisual(SceneObject visual)
    {
        visual.Transform.SetParent(Transform, keepWorld: true);
        visual.Transform.LocalPosition = default;
    }

    public void SetGatherValue(int value) => _valueToGiveOnGather = value;

    public void OnGatherBegin() => IsGathered = true;

    public void OnGatherCompleted() => Purse.AddSoft(_valueToGiveOnGather);

    public void Disable()
    {
        // The map may have been left while the pack flew; a pack destroyed with it has nothing to hide.
        if (SceneObject.IsAlive) SceneObject.SetActive(false);
    }

    protected override void OnCreated() => _mapPlayerPurse = World.FindFirst<MapPlayerPurse>();

    private MapPlayerPurse Purse =>
        _mapPlayerPurse ?? throw new InvalidOperationException($"Coin pack '{SceneObject.Name}' found no MapPlayerPurse in the scene.");
}
