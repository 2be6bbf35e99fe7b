/*
 * Takes a snapshot of a component in the constructor and writes it back into that same component
 * in Restore. Field values travel through a copier emitted once per concrete type and cached; the
 * snapshot itself is a bare instance of that type. Copying a field brings back only a reference,
 * so the contents of lists and dictionaries are saved apart and refilled. An IReusable component
 * is called before the snapshot is taken, so fields it sets then are included, and again as the
 * last step of a restore.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Platform.Scenes;

/// <summary>
/// A component's own fields (those its classes below <see cref="Component"/> declare) as they were when
/// its tree was built, and the contents its lists and dictionaries had then; <see cref="Restore"/> puts
/// them back into the same component without allocating.
/// </summary>
internal sealed class BuiltState
{
    private static readonly ConcurrentDictionary<Type, (Action<object, object> Copy, FieldInfo[] Fields)> Copiers = new();

    private readonly Component _component;
    private readonly object _saved;
    private readonly Action<object, object> _copy;
    private readonly (IList List, object?[] Items)[] _lists;
    private readonly (IDictionary Map, DictionaryEntry[] Entries)[] _maps;

    public BuiltState(Component component)
    {
        _component = component;
        var type = component.GetType();
        var (copy, fields) = Copiers.GetOrAdd(type, Build);
        (component as IReusable)?.NoteBuiltState();
        _copy = copy;
        // No constructor runs: the instance only holds field values, and what Component itself
        // declares stays at its default.
        _saved = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
        copy(component, _saved);
        var lists = new List<(IList, object?[])>();
        var maps = new List<(IDictionary, DictionaryEntry[])>();
        foreach (var field in fields)
        {
            // Arrays come first because they also implement IList. Only the reference to an array
            // is restored, not its elements.
            switch (field.GetValue(component))
            {
                case Array or string or null:
                    break;
                case IList list:
                    var items = new object?[list.Count];
                    list.CopyTo(items, 0);
                    lists.Add((list, items));
                    break;
                case IDictionary map:
                    var entries = new DictionaryEntry[map.Count];
                    map.CopyTo(entries, 0);
                    maps.Add((map, entries));
                    break;
                // Catches sets, queues and the like. The test reads the declared field type, not
                // the type of the value.
                case ICollection or IEnumerable when field.FieldType.Namespace == "System.Collections.Generic":
                    throw new InvalidOperationException($"{component} keeps a {field.FieldType.Name} in '{field.Name}': only lists and dictionaries are put back when a tree is reused.");
            }
        }
        _lists = lists.ToArray();
        _maps = maps.ToArray();
    }

    public void Restore()
    {
        // A field that was pointed at another list since the build gets back the one refilled
        // below.
        _copy(_saved, _component);
        foreach (var (list, items) in _lists)
        {
            list.Clear();
            foreach (var item in items) list.Add(item);
        }
        foreach (var (map, entries) in _maps)
        {
            map.Clear();
            foreach (var entry in entries) map.Add(entry.Key, entry.Value);
        }
        (_component as IReusable)?.RestoreBuiltState();
    }

    // One copier per type, emitted once: field by field from one instance into another, read-only fields included.
    private static (Action<object, object>, FieldInfo[]) Build(Type type)
    {
        var fields = new List<FieldInfo>();
        // GetFields leaves out the private fields of base types, so each level is read by itself.
        // Stopping at Component keeps its sequence and lifecycle flags out of the copy.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        var method = new DynamicMethod($"CopyBuilt_{type.Name}", null, new[] { typeof(object), typeof(object) }, typeof(BuiltState).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        foreach (var field in fields)
        {
            // Stfld expects the target beneath the value, so the target (argument 1) is pushed
            // before the source is read.
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Castclass, type);
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Castclass, type);
            il.Emit(OpCodes.Ldfld, field);
            il.Emit(OpCodes.Stfld, field);
        }
        il.Emit(OpCodes.Ret);
        return (method.CreateDelegate<Action<object, object>>(), fields.ToArray());
    }
}
