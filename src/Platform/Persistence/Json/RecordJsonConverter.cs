using System.Runtime.CompilerServices;
using System.Linq.Expressions;
using System.Reflection;
using System.Text.Json;

namespace Platform.Persistence.Json;

/// <summary>
/// A plain record: a JSON object of its public fields, in declaration order. Reading starts from a new
/// record (its constructor's defaults); each known key sets its field, unknown keys are skipped.
/// An absent record is written in its empty form.
/// </summary>
internal sealed class RecordJsonConverter<T> : JsonConverter<T>
{
    private JsonField<T>[] _fields = Array.Empty<JsonField<T>>();
    private Func<T> _create = null!;

    public override string Expected => "an object";
    public override bool CanRead(JsonTokenType token) => token == JsonTokenType.StartObject;

    internal override void Initialize()
    {
        var type = typeof(T);
        if (type.IsValueType) _create = Expression.Lambda<Func<T>>(Expression.Default(type)).Compile();
        else
        {
            var ctor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
                ?? throw new NotSupportedException($"{type.FullName} needs a parameterless constructor to be read from JSON.");
            _create = Expression.Lambda<Func<T>>(Expression.New(ctor)).Compile();
        }
        _fields = DeclaredFields(type).Select(CreateField).ToArray();
    }

    // Base fields first, each level in declaration (metadata) order.
    private static IEnumerable<FieldInfo> DeclaredFields(Type type)
    {
        var levels = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) levels.Push(t);
        foreach (var level in levels)
        {
            var fields = level.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
                .Where(f => !f.IsInitOnly)
                .OrderBy(f => f.MetadataToken);
            foreach (var field in fields) yield return field;
        }
    }

    private static JsonField<T> CreateField(FieldInfo field)
    {
        var converter = JsonConverters.For(field.FieldType);
        var fieldType = typeof(TypedJsonField<,>).MakeGenericType(typeof(T), field.FieldType);
        return (JsonField<T>)Activator.CreateInstance(fieldType, field, converter)!;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Write(Utf8JsonWriter writer, T value, JsonContext context)
    {
        if (value is null)
        {
            WriteEmpty(writer);
            return;
        }
        writer.WriteStartObject();
        foreach (var field in _fields)
        {
            writer.WritePropertyName(field.EncodedName);
            field.Write(writer, value, context);
        }
        writer.WriteEndObject();
    }

    public override void WriteEmpty(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        foreach (var field in _fields)
        {
            writer.WritePropertyName(field.EncodedName);
            field.WriteEmpty(writer);
        }
        writer.WriteEndObject();
    }

    public override T CreateDefault() => _create();

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override bool TryReadValue(ref Utf8JsonReader reader, out T value, JsonContext context)
    {
        value = _create();
        var next = 0;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var field = Find(ref reader, ref next);
            reader.Read();
            if (field is null) reader.Skip();
            else field.Read(ref reader, ref value, context);
        }
        return true;
    }

    // Keys usually come in declaration order, so the field after the last one is tried first.
    private JsonField<T>? Find(ref Utf8JsonReader reader, ref int next)
    {
        for (var n = 0; n < _fields.Length; n++)
        {
            var i = (next + n) % _fields.Length;
            if (!StrictJsonStrings.NameEquals(ref reader, _fields[i].Utf8Name)) continue;
            next = i + 1;
            return _fields[i];
        }
        return null;
    }
}
