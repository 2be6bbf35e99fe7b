namespace Platform.Scenes;

/// <summary>A lookup that demanded a component found none; the message names the type and the object.</summary>
public sealed class MissingComponentException : InvalidOperationException
{
    public MissingComponentException(Type type, SceneObject obj, string where)
        : base($"No component of type {type.Name} {where} object '{obj.Name}'.")
    {
        ComponentType = type;
    }

    public Type ComponentType { get; }
}
