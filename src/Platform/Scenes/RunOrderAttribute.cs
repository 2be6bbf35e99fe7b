namespace Platform.Scenes;

/// <summary>
/// Orders creation, start and per-frame calls of a component type against others: lower runs first,
/// the default is 0, equal orders keep the order in which the components were added.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class RunOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
