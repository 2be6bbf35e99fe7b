/*
 * Builds a CsCheck generator of damaged variants of one valid JSON text. Spans first locates every
 * key and value in the text, then Of picks one structural change at such a place, applies up to
 * three character changes to the result and sometimes puts a byte-order mark in front. Each step
 * adds to the How text, so a failing case can be understood from its message. Some results are
 * still valid JSON, so callers must accept both a load and a refusal.
 */
using System.Text;
using System.Text.Json;
using CsCheck;

namespace Game.Tests.Save;

/// <summary>
/// Ways a stored save text gets damaged: one change to its structure (a value of the wrong type, a huge
/// or deeply nested value, a bad escape in a string or key), then changes to its characters (cut short,
/// characters replaced or dropped), and perhaps a byte-order mark in front.
/// </summary>
internal static class SaveDamages
{
    /// <summary>A damaged text and how it was damaged, for the failure message.</summary>
    public sealed record Damaged(string Text, string How);

    private enum Kind { Value, PropertyName }

    /// <summary>
    /// Start is inclusive and End exclusive. For strings and keys, Start is the opening quote.
    /// </summary>
    private readonly record struct Span(int Start, int End, Kind Kind, JsonTokenType Token);

    /// <summary>
    /// Several entries sit just past a limit: 2147483648 is one above int.MaxValue,
    /// 9223372036854775808 one above long.MaxValue, and 3.4028236e38 is too large for a float. The
    /// two sneakers entries each fit an int, but their sum does not.
    /// </summary>
    private static readonly string[] WrongValues =
    [
        "\"x\"", "\"\"", "true", "false", "null", "[]", "{}", "0", "-1", "1.5", "-0", "1e999", "-1e999",
        "2147483648", "-2147483649", "9223372036854775808", "[1,\"a\",{},null]", "{\"IdSave\":5,\"Saves\":\"no\"}",
        "[{\"ItemId\":\"sneakers\",\"CurrentAmount\":2147483647},{\"ItemId\":\"sneakers\",\"CurrentAmount\":2147483647}]",
        "{\"x\":1e308,\"y\":-1e308,\"z\":3.4028236e38}",
        "{\"value\":9223372036854775807}", "{\"value\":-9223372036854775808}",
        "[{\"Target\":2,\"TargetAmount\":0,\"CollectedAmount\":0,\"Reward\":100,\"IsCollected\":false}]",
    ];

    /// <summary>
    /// Entries with a doubled backslash reach the text as escape sequences, among them lone or
    /// reversed surrogates, a valid pair and malformed ones such as \x. The last five are raw
    /// characters.
    /// </summary>
    private static readonly string[] Escapes =
    [
        "\\ud800", "\\udfff", "\\udc00\\ud800", "\\ud83d\\u0041", "\\ud83d\\ude00", "\\u0000", "\\\"", "\\x", "\\u12",
        "\u00e9", "\ud800", "\udc00", "\u0000", "\n",
    ];

    private static readonly char[] Characters =
        ['{', '}', '[', ']', '"', '\\', ',', ':', '0', '9', '-', '.', 'e', 'n', 't', ' ', '\u00e9', '\u0000', '\ud800', '\udfff', '\ufeff'];

    /// <summary>
    /// The text must be ASCII JSON with at least one value, one string value and one key, because
    /// the index ranges below run from 0 to the length minus one.
    /// </summary>
    public static Gen<Damaged> Of(string text)
    {
        var spans = Spans(text);
        var values = spans.Where(s => s.Kind == Kind.Value).ToArray();
        // Holds string values only, as keys carry the PropertyName token.
        var strings = spans.Where(s => s.Token == JsonTokenType.String).ToArray();
        var keys = spans.Where(s => s.Kind == Kind.PropertyName).ToArray();

        // Replaces a whole value: when the span is an object or array, everything inside it goes
        // too.
        Gen<Damaged> Replace(Gen<string> by, string how) =>
            Gen.Select(Gen.Int[0, values.Length - 1], by, (i, value) => new Damaged(Splice(text, values[i], value), $"{how} at {values[i].Start}"));

        // Inserts just behind the opening quote, so the rest of the string stays, and a key so
        // changed no longer has its old name.
        Gen<Damaged> Escape(Span[] among, string how) =>
            Gen.Select(Gen.Int[0, among.Length - 1], Gen.Int[0, Escapes.Length - 1], (i, e) =>
                new Damaged(text.Insert(among[i].Start + 1, Escapes[e]), $"{how} {Printable(Escapes[e])} at {among[i].Start}"));

        // The weights add up to 16, so about one text in eight has no structural change and a
        // quarter get a value from WrongValues.
        var structure = Gen.Frequency(
            (2, Gen.Const(new Damaged(text, "whole"))),
            (4, Replace(Gen.Int[0, WrongValues.Length - 1].Select(i => WrongValues[i]), "a value of the wrong type")),
            (1, Replace(Gen.Int[20, 5_000].Select(n => new string('9', n)), "a huge number")),
            (1, Replace(Gen.Int[1_000, 300_000].Select(n => '"' + new string('a', n) + '"'), "a huge string")),
            (1, Replace(Gen.Int[1_000, 20_000].Select(n => "[" + string.Join(",", Enumerable.Repeat("{\"IdSave\":\"player\",\"Saves\":[]}", n)) + "]"), "a long list")),
            (1, Replace(Gen.Int[1, 3_000].Select(d => new string('[', d) + new string(']', d)), "nested arrays")),
            (1, Replace(Gen.Int[1, 200].Select(d => string.Concat(Enumerable.Repeat("{\"Saves\":", d)) + "0" + new string('}', d)), "nested objects")),
            (3, Escape(strings, "a string holding")),
            (2, Escape(keys, "a key holding")));

        // The place is drawn as a fraction because the length is not known until the structural
        // change and any earlier character changes are done.
        var characters = Gen.Select(Gen.Int[0, 2], Gen.Double.Unit, Gen.Int[0, Characters.Length - 1], Gen.Char);
        return Gen.Select(structure, characters.Array[0, 3], Gen.Int[0, 7], (damaged, changes, bom) =>
        {
            var result = damaged.Text;
            var how = new StringBuilder(damaged.How);
            foreach (var (change, where, pick, any) in changes)
            {
                // A cut at 0 leaves nothing to change, and the index below would become -1.
                if (result.Length == 0) break;
                var at = Math.Min(result.Length - 1, (int)(where * result.Length));
                switch (change)
                {
                    case 0: result = result[..at]; how.Append($", cut at {at}"); break;
                    case 1:
                        var c = pick % 2 == 0 ? Characters[pick] : any;
                        result = result.Remove(at, 1).Insert(at, c.ToString());
                        how.Append($", {Printable(c.ToString())} at {at}");
                        break;
                    default: result = result.Remove(at, 1); how.Append($", dropped {at}"); break;
                }
            }
            // Comes last, so no cut or drop can remove the mark; one draw in eight adds it.
            if (bom == 0)
            {
                result = "\ufeff" + result;
                how.Append(", a byte-order mark");
            }
            return new Damaged(result, how.ToString());
        });
    }

    private static string Splice(string text, Span span, string value) => text[..span.Start] + value + text[span.End..];

    /// <summary>
    /// Keeps the failure message plain ASCII: é, for example, becomes U+00E9.
    /// </summary>
    private static string Printable(string text) =>
        string.Concat(text.Select(c => c is >= ' ' and <= '~' ? c.ToString() : $"U+{(int)c:X4}"));

    // Every key and value of the document with where it starts and ends; the played document is ASCII,
    // so byte positions are character positions.
    private static List<Span> Spans(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        // The lengths agree only for ASCII; a single two-byte character would shift all offsets
        // after it.
        if (bytes.Length != text.Length) throw new ArgumentException("The played document is expected to be ASCII.");
        var spans = new List<Span>();
        var reader = new Utf8JsonReader(bytes);
        while (reader.Read())
        {
            var start = (int)reader.TokenStartIndex;
            switch (reader.TokenType)
            {
                case JsonTokenType.PropertyName:
                    spans.Add(new Span(start, (int)reader.BytesConsumed, Kind.PropertyName, reader.TokenType));
                    break;
                case JsonTokenType.StartObject or JsonTokenType.StartArray:
                    // The reader is a struct, so the copy can skip to the matching bracket while
                    // the original goes on into the children. [1,2] therefore yields three spans:
                    // the array, 1 and 2.
                    var copy = reader;
                    copy.Skip();
                    spans.Add(new Span(start, (int)copy.BytesConsumed, Kind.Value, reader.TokenType));
                    break;
                // Adds nothing, because the container's span was recorded at its opening bracket.
                case JsonTokenType.EndObject or JsonTokenType.EndArray:
                    break;
                default:
                    spans.Add(new Span(start, (int)reader.BytesConsumed, Kind.Value, reader.TokenType));
                    break;
            }
        }
        return spans;
    }
}
