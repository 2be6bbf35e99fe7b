using System.Buffers;
using System.Globalization;
using System.Text;

namespace Platform.Persistence;

/// <summary>
/// JSON strings for files that people read and edit: only what JSON requires is escaped (the quote, the
/// backslash and control characters), so letters of every language stay as they are. A lone surrogate,
/// which UTF-8 cannot hold, is written as its \u escape and read back as the same code unit, so every
/// string comes back exactly as it was written.
/// </summary>
internal static class PlainJsonStrings
{
    /// <summary>Appends the string, quoted, as UTF-8.</summary>
    public static void Append(IBufferWriter<byte> output, string value)
    {
        output.Write("\""u8);
        var run = 0;
        for (var i = 0; i < value.Length; i++)
        {
            var c = value[i];
            var escape = c switch
            {
                '"' => "\\\""u8,
                '\\' => "\\\\"u8,
                '\n' => "\\n"u8,
                '\r' => "\\r"u8,
                '\t' => "\\t"u8,
                '\b' => "\\b"u8,
                '\f' => "\\f"u8,
                _ => default,
            };
            if (escape.IsEmpty)
            {
                if (char.IsHighSurrogate(c) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1])) { i++; continue; }
                if (c >= ' ' && !char.IsSurrogate(c)) continue;
            }
            AppendPlain(output, value.AsSpan(run, i - run));
            if (escape.IsEmpty) AppendUnicodeEscape(output, c);
            else output.Write(escape);
            run = i + 1;
        }
        AppendPlain(output, value.AsSpan(run));
        output.Write("\""u8);
    }

    // The run holds no lone surrogate, so the encoder replaces nothing.
    private static void AppendPlain(IBufferWriter<byte> output, ReadOnlySpan<char> run)
    {
        if (run.IsEmpty) return;
        var written = Encoding.UTF8.GetBytes(run, output.GetSpan(Encoding.UTF8.GetMaxByteCount(run.Length)));
        output.Advance(written);
    }

    private static void AppendUnicodeEscape(IBufferWriter<byte> output, char c)
    {
        var span = output.GetSpan(6);
        span[0] = (byte)'\\';
        span[1] = (byte)'u';
        for (var digit = 0; digit < 4; digit++) span[2 + digit] = (byte)"0123456789abcdef"[(c >> (12 - 4 * digit)) & 0xF];
        output.Advance(6);
    }

    /// <summary>
    /// The text of a string's raw content, between its quotes, as a JSON parser has accepted it (valid
    /// UTF-8, valid escapes). Unlike the parser's own decoding, a lone surrogate escape is read too.
    /// </summary>
    public static string Read(ReadOnlySpan<byte> raw)
    {
        var escape = raw.IndexOf((byte)'\\');
        if (escape < 0) return Encoding.UTF8.GetString(raw);
        var text = new StringBuilder(raw.Length);
        while (escape >= 0)
        {
            text.Append(Encoding.UTF8.GetString(raw[..escape]));
            var kind = (char)raw[escape + 1];
            var length = 2;
            switch (kind)
            {
                case 'b': text.Append('\b'); break;
                case 'f': text.Append('\f'); break;
                case 'n': text.Append('\n'); break;
                case 'r': text.Append('\r'); break;
                case 't': text.Append('\t'); break;
                case 'u':
                    text.Append((char)int.Parse(raw.Slice(escape + 2, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture));
                    length = 6;
                    break;
                default: text.Append(kind); break; // the quote, the backslash and the slash stand for themselves
            }
            raw = raw[(escape + length)..];
            escape = raw.IndexOf((byte)'\\');
        }
        return text.Append(Encoding.UTF8.GetString(raw)).ToString();
    }
}
