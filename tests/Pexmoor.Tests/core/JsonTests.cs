using System.Text.Json.Serialization;

namespace Pexmoor.Tests;

public sealed class JsonTests
{
    private const string Defaults = """{"count":3,"big":0,"share":0,"on":true,"name":"none","tag":0,"numbers":[],"inner":null}""";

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

        public bool IsEmpty => numbers.Count == 0;
    }
}
