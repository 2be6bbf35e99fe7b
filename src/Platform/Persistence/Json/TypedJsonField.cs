using System.Runtime.CompilerServices;
using System.Linq.Expressions;
using System.Reflection;
using System.Text.Json;

namespace Platform.Persistence.Json;

/// <summary>A field of type <typeparamref name="TField"/>, reached through compiled accessors (no boxing).</summary>
internal sealed class TypedJsonField<TRecord, TField> : JsonField<TRecord>
{
    private readonly Func<TRecord, TField> _get;
    private readonly JsonFieldSetter<TRecord, TField> _set;
    private readonly JsonConverter<TField> _converter;

    public TypedJsonField(FieldInfo field, JsonConverter<TField> converter) : base(field.Name)
    {
        _converter = converter;
        var record = Expression.Parameter(typeof(TRecord), "record");
        _get = Expression.Lambda<Func<TRecord, TField>>(Expression.Field(record, field), record).Compile();
        var target = Expression.Parameter(typeof(TRecord).MakeByRefType(), "record");
        var value = Expression.Parameter(typeof(TField), "value");
        _set = Expression.Lambda<JsonFieldSetter<TRecord, TField>>(
            Expression.Assign(Expression.Field(target, field), value), target, value).Compile();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Write(Utf8JsonWriter writer, TRecord record, JsonContext context)
    {
        context.Push(Name);
        _converter.Write(writer, _get(record), context);
        context.Pop();
    }

    public override void WriteEmpty(Utf8JsonWriter writer) => _converter.WriteEmpty(writer);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Read(ref Utf8JsonReader reader, ref TRecord record, JsonContext context)
    {
        context.Push(Name);
        if (_converter.TryRead(ref reader, out var value, context)) _set(ref record, value);
        context.Pop();
    }
}
