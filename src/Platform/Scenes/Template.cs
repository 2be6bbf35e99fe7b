namespace Platform.Scenes;

/// <summary>
/// Code that builds a fresh object tree; instantiating it places the tree in the world. A reusable
/// template's trees are kept when destroyed whole and handed out again as if built afresh.
/// </summary>
public sealed class Template
{
    private readonly Func<World, SceneObject> _build;

    /// <param name="reusable">
    /// Keep destroyed trees for the next instantiation. The tree comes back as the build left it (the
    /// placement, activity and fields of its objects and components), numbered, indexed and created as a
    /// fresh build, without running the build code (so a build that draws random numbers cannot be reusable).
    /// Its components with hooks must be <see cref="IReusable"/>. The tweens bound to its objects stop when
    /// it is kept; a tween inside a sequence, or bound to nothing, would go on moving the reused tree.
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
