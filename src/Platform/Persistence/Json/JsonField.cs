using System.Text;
using System.Text.Json;

namespace Platform.Persistence.Json;

/// <summary>One public field of a record: its key and how to write and read it.</summary>
internal abstract class JsonField<TRecord>
{
    protected JsonField(string name)
    {
        Name = name;
        EncodedName = JsonEncodedText.Encode(name);
        Utf8Name = Encoding.UTF8.GetBytes(name);
    }

    public string Name { get; }
    public JsonEncodedText EncodedName { get; }
    public byte[] Utf8Name { get; }

    public abstract void Write(Utf8JsonWriter writer, TRecord record, JsonContext context);
    public abstract void WriteEmpty(Utf8JsonWriter writer);

    /// <summary>Reads the value under the reader into the field; a value of the wrong kind leaves the field as it is.</summary>
    public abstract void Read(ref Utf8JsonReader reader, ref TRecord record, JsonContext context);
}
