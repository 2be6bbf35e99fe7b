namespace Platform.Scenes;

/// <summary>A destroyed scene object was used again.</summary>
public sealed class ObjectDestroyedException : InvalidOperationException
{
    public ObjectDestroyedException(string name)
        : base($"Scene object '{name}' has been destroyed and cannot be used.") { }
}
