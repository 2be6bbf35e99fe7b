/*
 * Finds or builds the converter for a type and keeps it for the life of the process. The generic
 * For asks the untyped one once per type; that one searches the cache under a lock and otherwise
 * calls Build, which recurses into For for element types. A record enters the cache before it is
 * initialised, so a type reached again through a list finds itself there. If anything fails, the
 * outermost call removes all that was added since it began.
 */
namespace Platform.Persistence.Json;

/// <summary>The converter of each type, built once: numbers, flags, texts, enumerations, lists, arrays and records.</summary>
internal static class JsonConverters
{
    private static readonly object Gate = new();
    private static readonly Dictionary<Type, JsonConverter> Cache = new()
    {
        [typeof(int)] = new NumberJsonConverter<int>("a 32-bit integer"),
        [typeof(long)] = new NumberJsonConverter<long>("a 64-bit integer"),
        [typeof(bool)] = new BooleanJsonConverter(),
        [typeof(float)] = new NumberJsonConverter<float>("a finite 32-bit number"),
        [typeof(double)] = new NumberJsonConverter<double>("a finite number"),
        [typeof(string)] = new StringJsonConverter(),
    };

    /// <summary>
    /// Types cached since the outermost For call began, kept for the rollback; the built-in entries
    /// are not listed and so survive it. Guarded by Gate, as is _depth.
    /// </summary>
    private static readonly List<Type> Added = new();
    private static int _depth;

    /// <summary>
    /// Later calls for the same T read the static slot and need neither the lock nor the
    /// dictionary.
    /// </summary>
    public static JsonConverter<T> For<T>() => Typed<T>.Converter ??= (JsonConverter<T>)For(typeof(T));

    public static JsonConverter For(Type type)
    {
        // Reentrant: a record being built asks for its fields' converters under the same lock.
        lock (Gate)
        {
            if (Cache.TryGetValue(type, out var known)) return known;
            // Held in a local because _depth changes during nested calls; only the call that found
            // it at 0 may roll back or clear Added.
            var outermost = _depth == 0;
            _depth++;
            try
            {
                return Build(type);
            }
            catch when (outermost)
            {
                // Nothing built on the way to a failure may stay: it could hold the half-built record.
                foreach (var added in Added) Cache.Remove(added);
                throw;
            }
            finally
            {
                _depth--;
                if (outermost) Added.Clear();
            }
        }
    }

    private static JsonConverter Build(Type type)
    {
        if (type.IsEnum) return Add(type, Create(typeof(EnumJsonConverter<>), type));
        if (type.IsSZArray) return Add(type, Create(typeof(ArrayJsonConverter<>), type.GetElementType()!, For(type.GetElementType()!)));
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var element = type.GetGenericArguments()[0];
            return Add(type, Create(typeof(ListJsonConverter<>), element, For(element)));
        }
        if (!IsRecord(type)) throw new NotSupportedException($"{type.FullName} cannot be written as a JSON record value.");
        // Checked before the record is cached, because NestsItself skips cached types.
        if (NestsItself(type, type, new HashSet<Type>()))
            throw new NotSupportedException($"{type.FullName} holds itself through record fields, so its empty form would never end.");

        var record = Add(type, Create(typeof(RecordJsonConverter<>), type));
        record.Initialize();
        return record;
    }

    // Plain classes and structs of our own; framework types (DateTime, dictionaries, ...) are not records.
    private static bool IsRecord(Type type) =>
        (type.IsClass || type.IsValueType) && !type.IsAbstract && !type.IsPrimitive && !type.IsPointer
        && !typeof(Delegate).IsAssignableFrom(type) && !type.IsGenericTypeDefinition
        && !(type.Namespace ?? "").StartsWith("System", StringComparison.Ordinal);

    // Lists end the chain (their empty form is []), so only directly nested records count.
    private static bool NestsItself(Type root, Type type, HashSet<Type> seen)
    {
        // Depth-first search over public, writable instance fields. With A holding B and B holding
        // A, the search from A enters B, meets A and returns true. The seen set stops it from
        // circling in a loop that does not include the root.
        foreach (var field in type.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public))
        {
            var t = field.FieldType;
            if (field.IsInitOnly || Cache.ContainsKey(t) || t.IsEnum || t.IsArray || !IsRecord(t)) continue;
            if (t == root) return true;
            if (seen.Add(t) && NestsItself(root, t, seen)) return true;
        }
        return false;
    }

    private static JsonConverter Add(Type type, JsonConverter converter)
    {
        // The indexer matters: building List<Node>, where Node has a List<Node> field, first
        // builds Node, which caches a converter for List<Node>; the outer call then stores its
        // own, where Dictionary.Add would throw.
        Cache[type] = converter;
        Added.Add(type);
        return converter;
    }

    private static JsonConverter Create(Type generic, Type argument, params object[] args) =>
        (JsonConverter)Activator.CreateInstance(generic.MakeGenericType(argument), args)!;

    private static class Typed<T>
    {
        public static JsonConverter<T>? Converter;
    }
}
