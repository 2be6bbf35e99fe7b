namespace Platform.Scenes;

/// <summary>Code that builds a fresh object tree; instantiating it places the tree in the world.</summary>
public sealed class Template
{
    private readonly Func<World, SceneObject> _build;

    public Template(string name, Func<World, SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    internal SceneObject Build(World world) => _build(world);

    public override string ToString() => $"Template({Name})";
}
