/*
 * Checks JsonRecord, which writes the public fields of plain objects as compact JSON and reads
 * them back. The nested types are the records under test; Read is the path for texts that must
 * load, while tests of rejected texts call TryRead themselves. A value of the wrong kind costs
 * just that value: the default stays and a warning starts with the field's path and a colon. Text
 * that isn't a valid JSON object fails as a whole, with an error, a null record and no warnings.
 */
using System.Text;
using Platform.Persistence.Json;

namespace Platform.Tests.Persistence.Json;

public class JsonRecordTests
{
    /// <summary>
    /// The gap between 1 and 7 gives the tests a number, 3, that is in range but names no member.
    /// </summary>
    public enum Colour { Red = 0, Green = 1, Blue = 7 }

    public struct Point
    {
        public float x;
        public float y;
        public Point(float x, float y) { this.x = x; this.y = y; }
        public float Length => MathF.Sqrt(x * x + y * y); // a property: not part of the record
    }

    /// <summary>
    /// The parameterless constructor gives "line" and 1, which tells an element built with its
    /// defaults apart from an absent one, written as an empty name and 0.
    /// </summary>
    public sealed class Line
    {
        public string Name = "line";
        public int Amount = 1;
        public Line() { }
        public Line(string name, int amount) { Name = name; Amount = amount; }
    }

    /// <summary>
    /// Holds the kinds of field a record may have. Many defaults differ from zero or null, so a
    /// field that kept its default can be told from one that was cleared. The property and the
    /// readonly field are not part of the JSON. Field order matters, as the tests compare the
    /// written text.
    /// </summary>
    public sealed class Sample
    {
        public int Count = 5;
        public bool IsOn = true;
        public string Title = "title";
        public long Stamp;
        public Colour Colour = Colour.Green;
        public List<int> Levels = new() { 0, 0, 0 };
        public List<Line> Lines = new();
        public Line? Single;
        public Point At;
        public Line[]? Extra;
        public List<string> Names = new();
        public double Ratio;
        public int Hidden { get; set; } = 99;
        public readonly int Fixed = 3;
    }

    /// <summary>
    /// Refused because it holds itself directly: an absent record is written with all its fields,
    /// so a null Next would nest without end.
    /// </summary>
    public sealed class Node
    {
        public Node? Next;
    }

    /// <summary>
    /// Holds itself through a list, which is allowed because an empty list ends the nesting.
    /// </summary>
    public sealed class Tree
    {
        public int Value;
        public List<Tree> Children = new();
    }

    public sealed class WithDictionary
    {
        public Dictionary<string, int> Map = new();
    }

    /// <summary>
    /// Refers to itself and also has a field that is refused, so the refusal comes for a type that
    /// is needed again while it is being examined.
    /// </summary>
    public sealed class BrokenTree
    {
        public List<BrokenTree> Children = new();
        public Dictionary<string, int> Map = new();
    }

    private static (Sample Record, List<string> Warnings) Read(string text)
    {
        var warnings = new List<string>();
        // The error is passed as the assertion's message, so a failed read shows its reason.
        Assert.True(JsonRecord.TryRead<Sample>(text, out var record, out var error, warnings.Add), error);
        return (record, warnings);
    }

    [Fact]
    public void Writes_public_fields_in_declaration_order_with_enumerations_as_integers_and_no_whitespace()
    {
        var sample = new Sample
        {
            Count = -3, IsOn = false, Title = "a \"b\"", Stamp = long.MaxValue, Colour = Colour.Blue,
            Levels = new() { 1, 2 }, Lines = new() { new Line("x", 2) }, Single = new Line("s", 0),
            At = new Point(1.5f, -2), Extra = new[] { new Line() }, Names = new() { "n" }, Ratio = 0.25,
        };

        Assert.Equal(
            "{\"Count\":-3,\"IsOn\":false,\"Title\":\"a \\u0022b\\u0022\",\"Stamp\":9223372036854775807,\"Colour\":7," +
            "\"Levels\":[1,2],\"Lines\":[{\"Name\":\"x\",\"Amount\":2}],\"Single\":{\"Name\":\"s\",\"Amount\":0}," +
            "\"At\":{\"x\":1.5,\"y\":-2},\"Extra\":[{\"Name\":\"line\",\"Amount\":1}],\"Names\":[\"n\"],\"Ratio\":0.25}",
            JsonRecord.Write(sample));
    }

    [Fact]
    public void Absent_texts_lists_arrays_and_records_are_written_in_their_empty_form()
    {
        var sample = new Sample { Title = null!, Levels = null!, Lines = new() { null! }, Single = null, Extra = null, Names = new() { null! } };

        var text = JsonRecord.Write(sample);

        Assert.Contains("\"Title\":\"\"", text);
        Assert.Contains("\"Levels\":[]", text);
        // The null element keeps its place in the list and is written with an empty name and 0,
        // not with the "line" and 1 a new Line would have.
        Assert.Contains("\"Lines\":[{\"Name\":\"\",\"Amount\":0}]", text);
        Assert.Contains("\"Single\":{\"Name\":\"\",\"Amount\":0}", text);
        Assert.Contains("\"Extra\":[]", text);
        Assert.Contains("\"Names\":[\"\"]", text);
        Assert.DoesNotContain("null", text);
    }

    [Fact]
    public void Every_field_reads_back_unchanged()
    {
        // Picks values that are easily lost in text: fractions without an exact binary form,
        // negative zero and the ends of the float range.
        var floats = new[] { 0.1f, 1f / 3f, -0f, 1e30f, float.Epsilon, float.MaxValue, -123456.79f };
        foreach (var f in floats)
        {
            var sample = new Sample
            {
                Count = int.MinValue, IsOn = false, Title = "é ✓ \u0001 \\ \"", Stamp = long.MinValue, Colour = Colour.Blue,
                Levels = new() { 4, 5, 6, 7 }, Lines = new() { new Line("a", 1), new Line("b", 2) }, Single = new Line("s", 3),
                At = new Point(f, -f), Extra = Array.Empty<Line>(), Names = new() { "x", "" }, Ratio = Math.PI,
            };

            var (back, warnings) = Read(JsonRecord.Write(sample));

            Assert.Empty(warnings);
            // Compares bits because -0f equals 0f in an ordinary comparison, which would hide a
            // lost sign.
            Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits(back.At.x));
            Assert.Equal(BitConverter.SingleToInt32Bits(-f), BitConverter.SingleToInt32Bits(back.At.y));
            Assert.Equal(JsonRecord.Write(sample), JsonRecord.Write(back));
        }
    }

    [Fact]
    public void Missing_keys_keep_the_defaults_and_unknown_keys_are_skipped()
    {
        // The unknown keys hold nested objects and arrays, so skipping one means passing over its
        // whole value. The line gives just an Amount, and its Name must come from the constructor.
        var (record, warnings) = Read("{\"Other\":{\"deep\":[1,{\"x\":[]}]},\"Count\":8,\"More\":[true,null],\"Lines\":[{\"Amount\":4,\"Colour\":2}]}");

        Assert.Empty(warnings);
        Assert.Equal(8, record.Count);
        Assert.True(record.IsOn);
        Assert.Equal("title", record.Title);
        Assert.Equal(new[] { 0, 0, 0 }, record.Levels);
        Assert.Equal("line", record.Lines.Single().Name);
        Assert.Equal(4, record.Lines.Single().Amount);
        Assert.Null(record.Single);
    }

    [Theory]
    [InlineData("\"Count\":\"7\"", "Count")]
    [InlineData("\"Count\":null", "Count")]
    [InlineData("\"Count\":3.5", "Count")]
    [InlineData("\"Count\":1e20", "Count")]
    [InlineData("\"Count\":true", "Count")]
    [InlineData("\"Count\":[1]", "Count")]
    [InlineData("\"IsOn\":0", "IsOn")]
    [InlineData("\"Title\":12", "Title")]
    [InlineData("\"Title\":null", "Title")]
    [InlineData("\"Levels\":{\"a\":1}", "Levels")]
    [InlineData("\"Levels\":null", "Levels")]
    [InlineData("\"Levels\":\"[1,2]\"", "Levels")]
    [InlineData("\"Single\":[]", "Single")]
    [InlineData("\"At\":5", "At")]
    [InlineData("\"Colour\":3", "Colour")]
    [InlineData("\"Colour\":\"Blue\"", "Colour")]
    [InlineData("\"Stamp\":99999999999999999999", "Stamp")]
    [InlineData("\"Ratio\":1e999", "Ratio")]
    public void A_value_of_the_wrong_kind_keeps_the_default_with_a_warning_and_the_rest_still_loads(string member, string field)
    {
        // The bad member comes after a good one with the same key for some fields, so the bad
        // repeat must not wipe the value already read. Names comes last to show that reading goes
        // on after the warning.
        var (record, warnings) = Read("{\"Count\":5,\"Title\":\"title\",\"Levels\":[0,0,0],\"Colour\":1," + member + ",\"Names\":[\"kept\"]}");

        var warning = Assert.Single(warnings);
        Assert.StartsWith(field + ":", warning);
        var defaults = JsonRecord.Write(new Sample { Names = new() { "kept" } });
        // Comparing the written texts covers all fields at once; the earlier members hold the same
        // values as the defaults.
        Assert.Equal(defaults, JsonRecord.Write(record));
    }

    [Fact]
    public void List_elements_of_the_wrong_kind_read_as_their_default_and_keep_positions()
    {
        var (record, warnings) = Read("{\"Levels\":[1,\"x\",3,null],\"Lines\":[{\"Name\":\"a\",\"Amount\":\"many\"},7,{\"Name\":\"c\"}],\"Names\":[\"a\",1]}");

        // Bad elements are replaced, not dropped, so later ones keep their index: "x" and null
        // become 0, and 3 stays third.
        Assert.Equal(new[] { 1, 0, 3, 0 }, record.Levels);
        // The bad Amount in the first line falls back to 1 while its Name is kept; the 7 in second
        // place becomes a whole default Line.
        Assert.Equal(new[] { ("a", 1), ("line", 1), ("c", 1) }, record.Lines.Select(l => (l.Name, l.Amount)));
        Assert.Equal(new[] { "a", "" }, record.Names);
        // The part before the colon is the path to the value, with the index for list elements, in
        // the order of the text.
        Assert.Equal(new[] { "Levels[1]", "Levels[3]", "Lines[0].Amount", "Lines[1]", "Names[1]" }, warnings.Select(w => w[..w.IndexOf(':')]));
    }

    [Fact]
    public void Keys_in_any_order_and_repeated_keys_read_as_the_last_one()
    {
        var (record, _) = Read("{\"Title\":\"t\",\"Count\":1,\"IsOn\":false,\"Count\":2}");

        Assert.Equal(2, record.Count);
        Assert.False(record.IsOn);
        Assert.Equal("t", record.Title);
    }

    /// <summary>
    /// Besides broken text these are things lenient readers let pass, such as a trailing comma, a
    /// leading zero, a comment or a second value, as well as valid JSON whose root isn't an object.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{")]
    [InlineData("{\"Count\":1,}")]
    [InlineData("{\"Count\":01}")]
    [InlineData("nul")]
    [InlineData("{} x")]
    [InlineData("{}{}")]
    [InlineData("[1,2]")]
    [InlineData("42")]
    [InlineData("\"text\"")]
    [InlineData("null")]
    [InlineData("{\"Count\":1 /* note */}")]
    public void Text_that_is_not_a_JSON_object_fails_the_read_with_a_reason_and_no_warnings(string text)
    {
        var warnings = new List<string>();

        Assert.False(JsonRecord.TryRead<Sample>(text, out var record, out var error, warnings.Add));

        Assert.Null(record);
        Assert.False(string.IsNullOrWhiteSpace(error));
        Assert.Empty(warnings);
    }

    /// <summary>
    /// Half of a surrogate pair has no character of its own, so the read fails rather than changing
    /// the text. This holds for nested values and for keys that match no field; in the third case a
    /// high half is followed by the letter A.
    /// </summary>
    [Theory]
    [InlineData("{\"Title\":\"a\\ud800\"}")]
    [InlineData("{\"Title\":\"\\udc00b\"}")]
    [InlineData("{\"Names\":[\"ok\",\"\\ud83d\\u0041\"]}")]
    [InlineData("{\"Lines\":[{\"Name\":\"\\udfff\"}]}")]
    [InlineData("{\"\\ud800\":1}")]
    [InlineData("{\"Count\":1,\"Co\\udc00unt\":2}")]
    public void Read_strings_or_keys_holding_an_escaped_lone_surrogate_fail_the_read_with_a_reason(string text)
    {
        var warnings = new List<string>();

        Assert.False(JsonRecord.TryRead<Sample>(text, out var record, out var error, warnings.Add));

        Assert.Null(record);
        Assert.Contains("lone surrogate", error);
        Assert.Empty(warnings);
    }

    [Fact]
    public void Escaped_character_pairs_read_as_the_character()
    {
        var (record, _) = Read("{\"Title\":\"\\ud83d\\ude00 \\u00e9\"}");
        Assert.Equal("\U0001F600 \u00e9", record.Title);
    }

    [Fact]
    public void A_broken_tail_fails_the_read_even_after_readable_fields()
    {
        var warnings = new List<string>();
        // The bad Count comes before the point where the text breaks off, so its warning must be
        // held back until the whole text is known to be valid.
        Assert.False(JsonRecord.TryRead<Sample>("{\"Count\":\"bad\",\"Levels\":[1,2", out _, out var error, warnings.Add));
        Assert.Contains("not valid JSON", error);
        Assert.Empty(warnings);
    }

    [Fact]
    public void Nesting_deeper_than_any_record_is_refused_rather_than_followed()
    {
        // The brackets balance, so depth alone makes this fail. They sit under an unknown key
        // because skipping a value by recursion could exhaust the stack, which would end the
        // process instead of the test.
        var text = "{\"Other\":" + new string('[', 100_000) + new string(']', 100_000) + "}";
        Assert.False(JsonRecord.TryRead<Sample>(text, out _, out var error));
        Assert.Contains("not valid JSON", error);
    }

    [Fact]
    public void Long_lists_and_large_documents_load_whole()
    {
        var big = new Sample { Lines = Enumerable.Range(0, 200_000).Select(i => new Line("line" + i, i)).ToList(), Title = new string('t', 1_000_000) };

        var (back, warnings) = Read(JsonRecord.Write(big));

        Assert.Empty(warnings);
        Assert.Equal(200_000, back.Lines.Count);
        Assert.Equal(199_999, back.Lines[^1].Amount);
        Assert.Equal(1_000_000, back.Title.Length);
    }

    [Fact]
    public void A_number_JSON_cannot_hold_is_written_as_zero_with_a_warning()
    {
        var warnings = new List<string>();

        var text = JsonRecord.Write(new Sample { At = new Point(float.NaN, float.PositiveInfinity) }, warnings.Add);

        // JSON has no form for NaN or infinity; writing 0 keeps the document readable, and the
        // warnings tell which fields lost their value.
        Assert.Contains("\"At\":{\"x\":0,\"y\":0}", text);
        Assert.Equal(new[] { "At.x", "At.y" }, warnings.Select(w => w[..w.IndexOf(':')]));
    }

    [Fact]
    public void Records_may_hold_lists_of_themselves()
    {
        var tree = new Tree { Value = 1, Children = new() { new Tree { Value = 2 } } };
        Assert.Equal("{\"Value\":1,\"Children\":[{\"Value\":2,\"Children\":[]}]}", JsonRecord.Write(tree));
    }

    [Fact]
    public void Types_that_are_not_plain_records_are_refused_by_name()
    {
        Assert.Contains("Dictionary", Assert.Throws<NotSupportedException>(() => JsonRecord.Write(new WithDictionary())).Message);
        Assert.Contains(nameof(Node), Assert.Throws<NotSupportedException>(() => JsonRecord.Write(new Node())).Message);
    }

    [Fact]
    public void A_refused_record_leaves_nothing_half_built_behind()
    {
        Assert.Throws<NotSupportedException>(() => JsonRecord.Write(new BrokenTree()));
        // The second call reaches the refused type through a list. If the first refusal had left
        // an unfinished description of it behind, this call could pick that up instead of throwing
        // again.
        Assert.Throws<NotSupportedException>(() => JsonRecord.Write(new List<BrokenTree> { new() }));
    }

    [Fact]
    public void Writing_reuses_its_buffer_so_a_document_costs_little_more_than_its_text()
    {
        var sample = new Sample { Lines = Enumerable.Range(0, 50).Select(i => new Line("l" + i, i)).ToList() };
        var text = JsonRecord.Write(sample);
        // The repeated call lets buffers and one-time set-up settle before allocation is measured.
        JsonRecord.Write(sample);

        // This counter covers the current thread, so tests running in parallel don't disturb the
        // difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        JsonRecord.Write(sample);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The returned string takes two bytes per character, which the UTF-16 byte count gives;
        // 256 bytes are left for its header and small extras. A fresh buffer per call would go
        // past that.
        Assert.InRange(allocated, 0, Encoding.Unicode.GetByteCount(text) + 256);
    }
}
