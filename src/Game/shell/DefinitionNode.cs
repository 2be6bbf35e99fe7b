using Platform.Scenes;

namespace Game.Shell;

/// <summary>One model variant of a goods object: the storages (by <c>Storage.Id</c>) it is shown in, and its objects.</summary>
public sealed class DefinitionNode
{
    public List<string> Ids { get; init; } = new();

    public List<SceneObject> Objects { get; init; } = new();
}
