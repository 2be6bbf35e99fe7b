namespace Platform.Scenes;

/// <summary>
/// Code that builds a fresh object tree; instantiating it places the tree in the world. A reusable
/// template's trees are kept when destroyed whole and handed out again as if built afresh.
/// </summary>
public sealed class Template
{
    private readonly Func<World, SceneObject> _build;

    /// <param name="reusable">
    /// Keep destroyed trees for the next instantiation. Only for trees of components without hooks whose
    /// data nothing changes after the build (drawn shapes): the tree comes back with its build-time
    /// placement and activity, new sequence numbers and the same creation callbacks, and no random draw.
    /// </param>
    public Template(string name, Func<World, SceneObject> build, bool reusable = false)
    {
        Name = name;
        _build = build;
        IsReusable = reusable;
    }

    public string Name { get; }

    public bool IsReusable { get; }

    internal SceneObject Build(World world) => _build(world);

    public override string ToString() => $"Template({Name})";
}
