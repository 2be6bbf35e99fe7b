using Game.Core;
using Platform.Scenes;

namespace Game.Shell;

/// <summary>
/// Shows a goods model in the variant of the storage it sits in. It looks again only when the model's
/// top-level ancestor changes, so it costs one comparison per frame.
/// </summary>
public sealed class ViewSubstitute : Component
{
    private Transform? _lastRoot;

    /// <summary>Scene data: the variants, in order; an object in several rows ends as the last row says.</summary>
    public List<DefinitionNode> views { get; init; } = new();

    public void UpdateVisual()
    {
        var id = GetComponentInParent<Storage>()?.Id ?? FallbackId();
        foreach (var row in views)
        {
            var show = row.Ids.Contains(id, StringComparer.Ordinal);
            foreach (var obj in row.Objects) obj.SetActive(show);
        }
    }

    protected override void OnUpdate()
    {
        var root = Transform.Root;
        if (root == _lastRoot) return;
        _lastRoot = root; // taken first, so broken scene data is reported once, not every frame
        UpdateVisual();
    }

    private string FallbackId()
    {
        if (views.Count == 0 || views[0].Ids.Count == 0)
            throw new InvalidOperationException($"ViewSubstitute '{SceneObject.Name}' sits in no storage and has no first variant to fall back on.");
        return views[0].Ids[0];
    }
}
