/*
 * Reflects over a component type once and caches the answer, which Component.Attach fetches for
 * each instance. Lifecycle reads the flags to enter a component only in the phase lists it needs,
 * and sorts by Order.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.Scenes;

/// <summary>Which hooks a component type overrides, and its run order; computed once per type.</summary>
internal sealed class ComponentHooks
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    /// <summary>
    /// Lower runs first: -10 comes before 0, the value without an attribute.
    /// </summary>
    public int Order { get; private init; }
    public bool Update { get; private init; }
    public bool LateUpdate { get; private init; }
    public bool PhysicsStep { get; private init; }
    /// <summary>
    /// One flag for the three trigger hooks; overriding one is enough.
    /// </summary>
    public bool Triggers { get; private init; }
    public bool Pause { get; private init; }
    public bool Focus { get; private init; }

    /// <summary>Overrides no hook at all: nothing it does depends on when it was created or destroyed.</summary>
    public bool Passive { get; private init; }

    public static ComponentHooks For(Type type) => Cache.GetOrAdd(type, Build);

    private static ComponentHooks Build(Type type) => new()
    {
        Order = type.GetCustomAttribute<RunOrderAttribute>(inherit: true)?.Order ?? 0,
        Update = Overrides(type, nameof(Component.OnUpdate)),
        LateUpdate = Overrides(type, nameof(Component.OnLateUpdate)),
        PhysicsStep = Overrides(type, nameof(Component.OnPhysicsStep)),
        Triggers = Overrides(type, nameof(Component.OnTriggerEnter)) || Overrides(type, nameof(Component.OnTriggerStay)) || Overrides(type, nameof(Component.OnTriggerExit)),
        Pause = Overrides(type, nameof(Component.OnApplicationPause)),
        Focus = Overrides(type, nameof(Component.OnApplicationFocus)),
        Passive = !AllHooks.Any(hook => Overrides(type, hook)),
    };

    /// <summary>
    /// Each hook of Component must be listed here, or a type overriding only the omitted one would
    /// count as Passive.
    /// </summary>
    private static readonly string[] AllHooks =
    {
        nameof(Component.OnCreated), nameof(Component.OnEnabled), nameof(Component.OnStarted), nameof(Component.OnUpdate),
        nameof(Component.OnLateUpdate), nameof(Component.OnPhysicsStep), nameof(Component.OnTriggerEnter),
        nameof(Component.OnTriggerStay), nameof(Component.OnTriggerExit), nameof(Component.OnDisabled),
        nameof(Component.OnDestroyed), nameof(Component.OnApplicationPause), nameof(Component.OnApplicationFocus),
    };

    private static bool Overrides(Type type, string method)
    {
        // The lookup finds the most derived version. If A overrides OnUpdate and B inherits from
        // A, B yields A's method, whose base definition is declared in Component, so B counts as
        // overriding. Without an override both declaring types are Component.
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return m is not null && m.GetBaseDefinition().DeclaringType != m.DeclaringType;
    }
}
