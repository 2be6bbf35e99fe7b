namespace Platform.Scenes;

/// <summary>
/// The registry of scenes and templates by name, and loading: a load asked during a frame replaces the
/// scene at the end of it; objects marked to survive a load stay.
/// </summary>
internal sealed class SceneLoader
{
    private readonly World _world;
    private readonly Dictionary<string, Action<World>> _scenes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Template> _resources = new(StringComparer.Ordinal);

    public SceneLoader(World world) => _world = world;

    /// <summary>The name of the scene loaded last ("" before any).</summary>
    public string ActiveSceneName { get; private set; } = "";

    public string? PendingScene { get; private set; }

    public void RegisterScene(string name, Action<World> build) => _scenes[name] = build;

    public bool HasScene(string name) => _scenes.ContainsKey(name);

    public void RegisterResource(Template template) => _resources[template.Name] = template;

    public Template LoadResource(string name) =>
        _resources.TryGetValue(name, out var t) ? t : throw new KeyNotFoundException($"No resource named '{name}'.");

    public void LoadAtFrameEnd(string name)
    {
        if (!_scenes.ContainsKey(name)) throw new KeyNotFoundException($"No scene named '{name}'.");
        PendingScene = name;
    }

    /// <summary>Destroys what does not survive the load, then builds the scene in one build.</summary>
    public void LoadNow(string name)
    {
        if (!_scenes.TryGetValue(name, out var build)) throw new KeyNotFoundException($"No scene named '{name}'.");
        PendingScene = null;
        _world.MakeCurrent();
        // A copy: destroying changes the roots.
        foreach (var root in _world.Roots.ToArray())
            if (!root.SurvivesSceneLoad && root.IsAlive) _world.Destruction.DestroyTree(root);
        ActiveSceneName = name;
        _world.Lifecycle.BeginBuild();
        try { build(_world); }
        finally { _world.Lifecycle.EndBuild(); }
    }
}
