/*
 * Checks JsonFlatObject.Write, which turns key and value pairs into a one-line JSON object in the
 * order they enumerate. Whole numbers, texts, booleans and null are accepted, and other kinds of
 * value are refused.
 */
using Platform.Persistence.Json;

namespace Platform.Tests.Persistence.Json;

public class JsonFlatObjectTests
{
    [Fact]
    public void Members_come_in_the_given_order_with_integers_as_numbers_and_texts_as_strings()
    {
        var text = JsonFlatObject.Write(new KeyValuePair<string, object?>[]
        {
            new("time_spent", 42), new("name", "balls_rack_1"), new("big", 1L << 40), new("as_text", "7"), new("flag", true), new("none", null),
        });

        // 1L << 40 is 1099511627776, past the range of int, and the text "7" keeps its quotes.
        Assert.Equal("{\"time_spent\":42,\"name\":\"balls_rack_1\",\"big\":1099511627776,\"as_text\":\"7\",\"flag\":true,\"none\":null}", text);
    }

    [Fact]
    public void A_dictionary_of_one_value_type_is_written_as_it_enumerates()
    {
        var members = new Dictionary<string, int> { ["id_task"] = 3, ["number"] = 1 };
        Assert.Equal("{\"id_task\":3,\"number\":1}", JsonFlatObject.Write(members));
    }

    [Fact]
    public void No_members_make_an_empty_object()
    {
        Assert.Equal("{}", JsonFlatObject.Write(Array.Empty<KeyValuePair<string, object?>>()));
    }

    [Fact]
    public void Texts_are_escaped()
    {
        Assert.Equal("{\"k\\u0022\":\"a\\nb\"}", JsonFlatObject.Write(new KeyValuePair<string, object?>[] { new("k\"", "a\nb") }));
    }

    [Fact]
    public void A_value_that_is_neither_number_nor_text_is_refused_by_key()
    {
        var error = Assert.Throws<ArgumentException>(() => JsonFlatObject.Write(new KeyValuePair<string, object?>[] { new("when", DateTime.MinValue) }));
        // The message has to name the key, so that a caller passing many members can find the bad
        // one.
        Assert.Contains("'when'", error.Message);
    }
}
