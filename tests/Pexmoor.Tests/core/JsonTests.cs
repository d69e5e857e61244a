/*
 * Pins the difference between lenient and strict reading of JSON, using the small nested record
 * types at the end. Json.Read converts what it can, keeps a field's default where it can't, and
 * gives null when the text is no record or a required field fails. ReadStrict and
 * ParseStrictAsField accept one value with nothing around it but blanks or a byte order mark.
 * Several checks compare the output of Json.Write, so they depend on the order and the defaults of
 * Sample's fields.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pexmoor.Tests;

public sealed class JsonTests
{
    /// <summary>
    /// The written form of an untouched Sample, with fields in the order of their declaration; a
    /// new or moved field there must be repeated here.
    /// </summary>
    private const string Defaults = """{"count":3,"big":0,"share":0,"on":true,"name":"none","tag":0,"numbers":[],"inner":null}""";

    /// <summary>
    /// Names match by case, so "Count" and "NAME" are ignored and count stays 3. 12.7 is cut to 12,
    /// not rounded. 9007199254740993 is 2^53 + 1, which a double can't hold, so a detour through
    /// double would change its last digit. The comma that ends each expected text stops 12 from
    /// matching 123.
    /// </summary>
    [Theory]
    [InlineData("""{"Count":9,"NAME":"x","extra":{}}""", "\"count\":3,")]
    [InlineData("""{"count":"12"}""", "\"count\":12,")]
    [InlineData("""{"count":12.7}""", "\"count\":12,")]
    [InlineData("""{"big":9007199254740993}""", "\"big\":9007199254740993,")]
    [InlineData("""{"share":"0.5"}""", "\"share\":0.5,")]
    [InlineData("""{"on":0}""", "\"on\":false,")]
    [InlineData("""{"name":112.0}""", "\"name\":\"112.0\",")]
    [InlineData("""{"name":"Zoë <3"}""", "\"name\":\"Zoë <3\",")]
    [InlineData("""{"tag":"new"}""", "\"tag\":2,")]
    [InlineData("""{"tag":2}""", "\"tag\":2,")]
    [InlineData("""{"numbers":[1,null,"x",{},2]}""", "\"numbers\":[1,2],")]
    [InlineData("""{"inner":{"count":[],"big":5}}""", "\"inner\":{\"count\":3,\"big\":5,")]
    public void What_can_be_converted_is_read(string json, string expected) =>
        Assert.Contains(expected, Json.Write(Json.Read<Sample>(json)));

    [Theory]
    [InlineData("""{"count":null,"name":null,"numbers":null}""")]
    [InlineData("""{"count":99999999999,"big":1e99,"share":"much","on":"maybe","tag":"old"}""")]
    [InlineData("""{"count":{},"name":[],"numbers":{},"inner":"text"}""")]
    [InlineData("""{"name":"\ud800"}""")]
    public void What_cannot_keeps_its_default(string json) => Assert.Equal(Defaults, Json.Write(Json.Read<Sample>(json)));

    [Theory]
    [InlineData(null)]
    [InlineData(" ")]
    [InlineData("{\"count\":")]
    [InlineData("113")]
    [InlineData("null")]
    public void A_text_that_is_no_record_gives_none(string? json) => Assert.Null(Json.Read<Sample>(json));

    /// <summary>
    /// A required list is all or nothing, whereas Sample.numbers just drops its bad elements. One
    /// element that isn't an object fails items, which fails the Listing and then the Holder. A bad
    /// optional field inside an element, such as "count":"x", still falls back to its default.
    /// </summary>
    [Theory]
    [InlineData("""{"list":{"items":[]}}""", true)]
    [InlineData("""{"list":{"items":[{},{"count":"x","numbers":7}]},"extra":1}""", true)]
    [InlineData("""{}""", false)]
    [InlineData("""{"list":{}}""", false)]
    [InlineData("""{"list":{"items":null}}""", false)]
    [InlineData("""{"list":{"items":{}}}""", false)]
    [InlineData("""{"list":{"items":[{},1]}}""", false)]
    [InlineData("""{"list":{"items":["x",{}]}}""", false)]
    [InlineData("""{"list":{"items":[null]}}""", false)]
    [InlineData("""{"list":{"items":[[]]}}""", false)]
    [InlineData("""{"list":[]}""", false)]
    public void A_required_field_reads_whole_or_its_record_is_none(string json, bool isRead) =>
        Assert.Equal(isRead, Json.Read<Holder>(json) is not null);

    /// <summary>
    /// The flag is about Json.Read alone; both strict readers must refuse every row, including the
    /// repeated name that Json.Read accepts.
    /// </summary>
    [Theory]
    [InlineData("""{"count":5,}""", true)]
    [InlineData("""{"count":5} // said the server""", true)]
    [InlineData("""/* a note */ {"count":5}""", true)]
    [InlineData("""{"count":5} {"count":6}""", false)]
    [InlineData("""{"count":5}x""", false)]
    [InlineData("""{"count":5}}""", false)]
    [InlineData("""{"count":5,"count":6}""", true)]
    public void Text_from_outside_is_one_value_and_nothing_more(string json, bool isReadFromOwnFile)
    {
        Assert.Null(Json.ReadStrict<Sample>(json));
        Assert.ThrowsAny<JsonException>(() => Json.ParseStrictAsField<Listing>($"[{json}]", nameof(Listing.items)));

        // Older copies of the app's own files may hold comments and trailing commas.
        Assert.Equal(isReadFromOwnFile, Json.Read<Sample>(json) is not null);
    }

    [Fact]
    public void Blanks_and_a_byte_order_mark_around_the_value_are_no_more_text() =>
        Assert.Equal(5, Json.ReadStrict<Sample>("\uFEFF {\"count\":5}\r\n")?.count);

    /// <summary>
    /// Here -1 means that no record came back: blank text gives null without an exception, while an
    /// empty list gives a record with zero items.
    /// </summary>
    [Theory]
    [InlineData("""[{"count":1},{"count":2}]""", 2)]
    [InlineData("""[]""", 0)]
    [InlineData(" ", -1)]
    public void A_bare_list_is_read_as_its_record_s_field(string json, int count) =>
        Assert.Equal(count, Json.ParseStrictAsField<Listing>(json, nameof(Listing.items))?.items.Count ?? -1);

    /// <summary>
    /// The first two rows would pass if the text were simply pasted between {"items": and }, since
    /// they close the record themselves and comment out the rest. The list has to be complete JSON
    /// before it is taken as a field.
    /// </summary>
    [Theory]
    [InlineData("""[]}//""")]
    [InlineData("""[]},"items":[{"count":9}]}//""")]
    [InlineData("""{"items":[]}""")]
    [InlineData("""[{},1]""")]
    [InlineData("""[null]""")]
    [InlineData("""null""")]
    [InlineData("\"[]\"")]
    public void A_bare_list_that_is_something_else_is_not_read(string json) =>
        Assert.ThrowsAny<JsonException>(() => Json.ParseStrictAsField<Listing>(json, nameof(Listing.items)));

    public sealed class Holder
    {
        [JsonRequired]
        public Listing list = new();
    }

    public sealed class Listing
    {
        [JsonRequired]
        public List<Sample> items = [];
    }

    public sealed class Sample
    {
        public int count = 3;
        public long big;
        public float share;
        public bool on = true;
        public string name = "none";
        public RewardTag tag;
        public List<int> numbers = [];
        public Sample? inner;

        /// <summary>
        /// Read-only and absent from the Defaults text, which shows that such properties aren't
        /// written.
        /// </summary>
        public bool IsEmpty => numbers.Count == 0;
    }
}
