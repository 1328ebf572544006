/*
 * Checks how records turn into JSON and back: which fields are written and in what order, how
 * absent, empty and malformed input is read, and that large texts give the same result however
 * they are read. The nested classes are the sample records; their field initializers matter, since
 * a value that the text lacks keeps its default. Overwrite fills an existing record, while
 * FromJson makes a new one.
 */
using System.Text;
using System.Text.Json;

namespace Nightstand.Engine.Tests;

public sealed class RecordJsonTests
{
    /// <summary>
    /// Written as its number. Nothing is named 1, yet the large text below contains that value too
    /// and must carry it through.
    /// </summary>
    public enum Speed { Slow, Fast = 2 }

    [Fact]
    public void Fields_are_written_base_first_and_never_as_null()
    {
        // Null name, tags and inner come out as an empty string, an empty array and a default
        // Inner. The note is marked NotSaved, and the dictionary lookup is left out as well.
        var record = new Settings { speed = Speed.Fast, note = "skipped", at = new Vector2(1.5f, -2) };

        Assert.Equal(
            """{"id":7,"_ticks":638000000000000001,"name":"","speed":2,"at":{"x":1.5,"y":-2},"tags":[],"inner":{"on":true,"count":0}}""",
            RecordJson.ToJson(record));
    }

    [Fact]
    public void Reading_tells_absent_from_empty_and_keeps_what_the_text_lacks()
    {
        var absent = RecordJson.FromJson<Settings>("""{"name":null,"unknown":{"id":[1]}}""");
        // A number in quotes is accepted for count, and "on" keeps its default of true because the
        // text does not mention it.
        var empty = RecordJson.FromJson<Settings>("""{"name":"","tags":[],"inner":{"count":"3"},"_ticks":638000000000000003}""");

        Assert.Equal((7, null, null, null), (absent.id, absent.name, absent.tags, absent.inner));
        Assert.Equal(("", 0, true, 3), (empty.name, empty.tags!.Length, empty.inner!.on, empty.inner.count));
        // The value is far above 2^53, so reading it by way of a double would lose the last
        // digits.
        Assert.Equal(638000000000000003, empty.Ticks);
    }

    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("""{"id":1,"inner":{"count":9},"tags":[""")]
    [InlineData("""{"id":1,"inner":{"count":9},"tags":{}}""")]
    [InlineData("""{"inner":{"count":9},"id":99999999999}""")]
    [InlineData("""{"id":1} more""")]
    public void A_text_that_cannot_be_read_changes_nothing(string json)
    {
        var record = new Settings { inner = new Inner() };

        Assert.ThrowsAny<JsonException>(() => RecordJson.Overwrite(json, record));
        // The inner object is the one that existed before the call, so its count also shows that
        // nested records are left alone.
        Assert.Equal((7, 0), (record.id, record.inner.count));
    }

    [Fact]
    public void Hooks_carry_a_dictionary_through_even_inside_another_record()
    {
        var shelf = new Shelf { tables = [new Table { Words = { "夜 \"night\"" } }] };

        Assert.Equal(["夜 \"night\""], RecordJson.FromJson<Shelf>(RecordJson.ToJson(shelf)).tables[0].Words);
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"id":1,"inner":{"count":"many"}}""")]
    [InlineData("""{"id":99999999999}""")]
    public void A_large_text_reads_the_same_on_many_threads_as_on_one(string last)
    {
        // Numbers run from -5 to 11994, so negative ids, enum values without a name and empty tag
        // lists all occur. The largest id, 11994 * 7919, still fits an int.
        var items = Enumerable.Range(-5, 12_000).Select(number => RecordJson.ToJson(new Settings
        {
            id = number * 7919,
            name = $"item {number} \u00e9",
            speed = (Speed)(number % 3),
            tags = number % 4 == 0 ? [] : [$"{number}", "tag"],
            inner = new Inner { on = number % 2 == 0, count = number },
        }));
        var json = $$"""{"items":[{{string.Join(",", items)}},null{{(last == "" ? "" : "," + last)}}],"name":"after"}""";
        var utf8 = Encoding.UTF8.GetBytes(json);
        Assert.True(utf8.Length > 1 << 20);

        if (last != "")
        {
            // The failure must surface as a JsonException, not wrapped in an AggregateException
            // from other threads.
            Assert.ThrowsAny<JsonException>(() => RecordJson.FromJson<Catalogue>(utf8));
            return;
        }
        var inParallel = RecordJson.FromJson<Catalogue>(utf8);
        // A span cannot be handed to other threads, so this overload serves as the one-thread
        // reading to compare with.
        Assert.Equal(RecordJson.ToJson(RecordJson.FromJson<Catalogue>(utf8.AsSpan())), RecordJson.ToJson(inParallel));
        // 12,000 items and the null make 12,001. The name stands after the array, so it shows that
        // reading goes on correctly behind it.
        Assert.Equal((12_001, -5 * 7919, "after"), (inParallel.items.Length, inParallel.items[0].id, inParallel.name));
        // A null item becomes a record with its defaults, hence the id of 7.
        Assert.Equal(7, inParallel.items[^1].id);
    }

    public sealed class Catalogue
    {
        public Settings[] items = [];
        public string name = "";
    }

    public class Base
    {
        public int id = 7;
        /// <summary>
        /// Private fields take part only when marked Saved, and the name is written as it stands,
        /// underscore included.
        /// </summary>
        [Saved] private long _ticks = 638000000000000001;

        public long Ticks => _ticks;
    }

    public sealed class Settings : Base
    {
        public string? name;
        [NotSaved] public string? note;
        public Speed speed;
        public Vector2 at;
        public string[]? tags;
        public Inner? inner;
        public Dictionary<int, int> lookup = [];
    }

    public sealed class Inner
    {
        public bool on = true;
        public int count;
    }

    public sealed class Shelf
    {
        public List<Table> tables = [];
    }

    /// <summary>
    /// Keeps a set in memory and a list in the text: the hooks copy Words to words before writing
    /// and rebuild the set after reading. They must also run when the table is nested in a Shelf.
    /// </summary>
    public sealed class Table : IRecordHooks
    {
        public HashSet<string> Words = [];
        [Saved] private List<string> words = [];

        public void OnBeforeSerialize() => words = [.. Words];

        public void OnAfterDeserialize() => Words = [.. words];
    }
}
