using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Game.Save;
using Game.Scenes;
using Platform.Persistence.Json;
using Platform.Routines;
using Platform.Scenes;

namespace Desktop.Hosting;

/// <summary>
/// Work the store's first opening would otherwise do on the loop's thread, done on a thread of its own
/// while the window opens. The precompiled program cannot hold the framework's code for our own value
/// types (lists and dictionaries of them, the builders of our async routines), nor the saved game's
/// JSON converters (built by reflection); this builds the converters on a record of its own and
/// compiles those methods ahead. Nothing it touches is the game's state: the opening does the same
/// work again and only finds it ready.
/// </summary>
public static class StartWarmup
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    // The members of a collection a scene's building and first frames use; the rest compile when asked.
    private static readonly HashSet<string> CollectionMembers = new(StringComparer.Ordinal)
    {
        ".ctor", "Add", "AddWithResize", "Grow", "GetNewCapacity", "set_Capacity", "get_Count", "get_Item",
        "set_Item", "Clear", "GetEnumerator", "Remove", "RemoveAt", "Insert", "Contains", "IndexOf", "ToArray",
        "AddRange", "TryInsert", "FindValue", "TryGetValue", "Initialize", "GetBucket", "Resize", "ContainsKey",
        "TryAdd", "AddIfNotPresent", "FindItemIndex", "Enqueue", "Dequeue", "TryDequeue", "Peek", "Push", "Pop",
        "MoveNext", "MoveNextRare", "get_Current", "Dispose",
    };

    private static readonly Type[] CollectionDefinitions =
    {
        typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>),
        typeof(ConcurrentQueue<>),
    };

    public static Thread Start()
    {
        var thread = new Thread(Run) { IsBackground = true, Name = "start warm-up" };
        thread.Start();
        return thread;
    }

    /// <summary>The whole warming, on the caller's thread. A fault in any step is met again, and reported, where the game does that work itself.</summary>
    public static void Run()
    {
        Try(() =>
        {
            var text = JsonRecord.Write(new SaveData());
            JsonRecord.TryRead<SaveData>(text, out _, out _);
        });
        Try(PrepareCode);
    }

    private static void PrepareCode()
    {
        var collections = new HashSet<Type>();
        foreach (var assembly in new[] { typeof(GameSetup).Assembly, typeof(World).Assembly, typeof(StartWarmup).Assembly })
        {
            foreach (var type in TypesOf(assembly))
            {
                if (type.IsValueType && typeof(IAsyncStateMachine).IsAssignableFrom(type) && !type.ContainsGenericParameters)
                    Try(() => PrepareRoutine(type));
                if (type.ContainsGenericParameters) continue;
                foreach (var field in type.GetFields(Declared))
                    if (IsCollectionOfValues(field.FieldType)) collections.Add(field.FieldType);
            }
        }
        foreach (var collection in collections) Try(() => PrepareCollection(collection));
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException ex)
        {
            return ex.Types.OfType<Type>().ToArray();
        }
    }

    private static bool IsCollectionOfValues(Type type) =>
        type.IsConstructedGenericType && Array.IndexOf(CollectionDefinitions, type.GetGenericTypeDefinition()) >= 0
        && type.GetGenericArguments().Any(a => a.IsValueType);

    private static void PrepareCollection(Type type)
    {
        Prepare(type);
        foreach (var nested in type.GetGenericTypeDefinition().GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
            if (nested.Name == "Enumerator") Try(() => Prepare(nested.MakeGenericType(type.GetGenericArguments())));
    }

    private static void Prepare(Type type)
    {
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method.IsAbstract || method.IsGenericMethodDefinition || method.IsStatic && method.IsConstructor) continue;
            if (!CollectionMembers.Contains(method.Name)) continue;
            Try(() => RuntimeHelpers.PrepareMethod(method.MethodHandle));
        }
    }

    // An async routine's start, each of its awaits, and the box that carries it across them.
    private static void PrepareRoutine(Type machine)
    {
        var builderField = machine.GetField("<>t__builder", Declared);
        if (builderField is null) return;
        var builder = builderField.FieldType;
        var awaiters = machine.GetFields(Declared).Where(f => f.Name.StartsWith("<>u__", StringComparison.Ordinal))
            .Select(f => f.FieldType).Distinct().ToArray();
        PrepareGeneric(builder, "Start", machine);
        foreach (var awaiter in awaiters)
        {
            PrepareGeneric(builder, "AwaitUnsafeOnCompleted", awaiter, machine);
            PrepareGeneric(builder, "AwaitOnCompleted", awaiter, machine);
        }
        if (builder == typeof(RoutineStepBuilder))
        {
            // A routine part's box, made at its first wait.
            PrepareGeneric(builder, "BoxOf", machine);
            if (builder.Assembly.GetType("Platform.Routines.RoutineStepBox`1") is { } stepBox) PrepareAll(stepBox.MakeGenericType(machine));
            return;
        }
        if (builder != typeof(AsyncTaskMethodBuilder)) return;
        // A Task routine's builder hands its work to the Task<VoidTaskResult> builder, which boxes the machine.
        var task = builder.GetField("m_task", Declared)?.FieldType;
        if (task is not { IsConstructedGenericType: true }) return;
        var result = task.GetGenericArguments()[0];
        var inner = typeof(AsyncTaskMethodBuilder<>).MakeGenericType(result);
        PrepareGeneric(inner, "GetStateMachineBox", machine);
        foreach (var awaiter in awaiters) PrepareGeneric(inner, "AwaitUnsafeOnCompleted", awaiter, machine);
        var core = builder.Assembly.GetType("System.Runtime.CompilerServices.AsyncMethodBuilderCore");
        if (core is not null) PrepareGeneric(core, "Start", machine);
        var box = typeof(AsyncTaskMethodBuilder<>).GetNestedType("AsyncStateMachineBox`1", BindingFlags.NonPublic);
        if (box is null) return;
        PrepareAll(box.MakeGenericType(result, machine));
    }

    private static void PrepareAll(Type closed)
    {
        foreach (var method in closed.GetMethods(Declared).Cast<MethodBase>().Concat(closed.GetConstructors(Declared)))
            if (!method.IsAbstract && !method.IsGenericMethodDefinition && !(method.IsStatic && method.IsConstructor))
                Try(() => RuntimeHelpers.PrepareMethod(method.MethodHandle));
    }

    private static void PrepareGeneric(Type owner, string name, params Type[] arguments)
    {
        foreach (var method in owner.GetMethods(Declared))
        {
            if (method.Name != name || !method.IsGenericMethodDefinition || method.GetGenericArguments().Length != arguments.Length) continue;
            Try(() => RuntimeHelpers.PrepareMethod(method.MakeGenericMethod(arguments).MethodHandle));
        }
    }

    private static void Try(Action step)
    {
        try
        {
            step();
        }
        catch (Exception)
        {
            // See Run: warming is only ever ahead of the real work, never instead of it.
        }
    }
}
