/*
 * Sends overlong and heavily marked texts through the JSON reader and compares what the records
 * keep. Two theories share one table of record, key and limit, and build their cases around that
 * limit; a last test checks whole catalogues with nested lists. Lengths are counted in UTF-16
 * units, so one visible character may take several and must be kept or dropped as a unit.
 */
using System.Text.Json;

namespace Pexmoor.Tests;

/// <summary>A server's texts are cut as they are read, to what a screen could ever show.</summary>
public sealed class ServerTextTests
{
    /// <summary>
    /// One code point but two chars, a surrogate pair.
    /// </summary>
    private const string Smile = "\U0001F600";
    /// <summary>
    /// Two regional indicators of two chars each; half of the four would show as a different
    /// symbol.
    /// </summary>
    private const string Flag = "\U0001F1F3\U0001F1F4";
    /// <summary>
    /// Five chars held together by a zero-width joiner.
    /// </summary>
    private const string Juggler = "\U0001F939\u200D\u2640\uFE0F";
    /// <summary>
    /// A base flag followed by invisible tag characters and the closing tag, 14 chars in all.
    /// </summary>
    private const string TagFlag = "\U0001F3F4\U000E0067\U000E0062\U000E0073\U000E0063\U000E0074\U000E007F";

    /// <summary>
    /// Each row gives the record, the key, which is also the property's name, and the most chars it
    /// may keep.
    /// </summary>
    public static TheoryData<Type, string, int> Texts => new()
    {
        { typeof(SongInfo), "name", ServerText.NameLength },
        { typeof(SongInfo), "artist", ServerText.NameLength },
        { typeof(SongCategory), "name", ServerText.NameLength },
        { typeof(SongCategory), "description", ServerText.DescriptionLength },
        { typeof(SongPackManager.SongPackItem), "songPackTitle", ServerText.NameLength },
        { typeof(NewsFeedMessageData), "title", ServerText.NameLength },
        { typeof(NewsFeedMessageData), "text", ServerText.DescriptionLength },
        { typeof(NewsContent), "subTextMessage", ServerText.DescriptionLength },
        { typeof(IngameMessageData), "text", ServerText.DescriptionLength },
        { typeof(PlayListInfo), "eventName", ServerText.NameLength },
        { typeof(PlaylistEventData), "eventName", ServerText.NameLength },
        { typeof(LeaderBoardListData), "pName", ServerText.NameLength },
        { typeof(LeaderBoardListData), "alias", ServerText.NameLength },
        { typeof(PlayerJoined), "controllerName", ServerText.NameLength },
        { typeof(NewController), "name", ServerText.NameLength },
        { typeof(MasterInfoUpdated), "name", ServerText.NameLength },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_text_is_cut_where_it_is_read_and_a_character_at_the_cut_stays_whole_or_goes(Type record, string key, int most)
    {
        // One char short of the limit, so that what is appended decides whether the text fits.
        // Cutting n chars from the front leaves room for n + 1: a[3..] plus the four-char flag
        // fills the limit exactly, while a[1..] plus the flag is two over and loses the whole
        // flag.
        var a = new string('a', most - 1);
        (string Sent, string Kept)[] cases =
        [
            (a + "b", a + "b"),
            (a + "b" + new string('c', 10_000_000), a + "b"),
            (a + Smile, a),
            (a[1..] + Smile + "d", a[1..] + Smile),
            (a[1..] + Flag, a[1..]),
            (a[3..] + Flag + "d", a[3..] + Flag),
            (a[2..] + Juggler, a[2..]),
            (a + "e\u0301", a),
            (a[1..] + "e\u0301" + "f", a[1..] + "e\u0301"),
            (a + "e" + new string('\u0301', 1_000_000), a),
        ];

        foreach (var (sent, kept) in cases)
        {
            var read = Read(record, $$"""{"{{key}}": {{JsonSerializer.Serialize(sent)}}}""");
            Assert.Equal(kept, record.GetProperty(key)!.GetValue(read));
        }
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_character_keeps_a_few_of_its_marks_and_the_cut_still_keeps_it_whole_or_leaves_it_out(
        Type record, string key, int most)
    {
        const int Few = ServerText.MostMarks;
        // A combining mark outside the basic plane: two chars each, yet the limit counts it as one
        // mark.
        const string Musical = "\U0001D167";
        // Cycles through the 112 code points from U+0300, so the marks vary and a limit on repeats
        // alone would not be enough.
        var marks = string.Concat(Enumerable.Range(0, 1000).Select(mark => (char)(0x0300 + mark % 0x70)));
        // The marks are limited before the length is judged: a[Few..] plus "e" and Few marks fills
        // the limit exactly, so the million marks do no harm. With one more "a" in front the
        // character no longer fits and goes together with its marks. Invisible characters between
        // marks do not restart the count, and just the one ending the run is kept. The joiners and
        // tags inside the emoji cases stay untouched.
        var a = new string('a', most - 1);
        (string Sent, string Kept)[] cases =
        [
            ("Zoe" + marks[..50], "Zoe" + marks[..Few]),
            ("e" + marks[..Few] + "f" + marks[..(Few + 1)] + "g", "e" + marks[..Few] + "f" + marks[..Few] + "g"),
            ("x" + string.Concat(Enumerable.Repeat(Musical, 9)), "x" + string.Concat(Enumerable.Repeat(Musical, Few))),
            ("1\uFE0F\u20E3" + Juggler + Flag + "\u05E9\u05C1\u05BC\u05B8", "1\uFE0F\u20E3" + Juggler + Flag + "\u05E9\u05C1\u05BC\u05B8"),
            (a[Few..] + "e" + new string('\u0301', 1_000_000), a[Few..] + "e" + new string('\u0301', Few)),
            (a[(Few - 1)..] + "e" + marks, a[(Few - 1)..]),
            (marks + "h", marks[..Few] + "h"),
            ("Zoe" + Repeated("\u0301\u200C", 25), "Zoe" + new string('\u0301', Few) + "\u200C"),
            ("Z" + Repeated("\u0301\u0301\u0301\u0301\u200C", 51), "Z" + new string('\u0301', Few) + "\u200C"),
            ("e" + Repeated("\u0301\u00AD\u0302\u200E\u0303\u2060\u0304\U000E0041\u0305\U000E007F", 10) + "f",
                "e\u0301\u0302\u0303\u0304\U000E007F" + "f"),
            (TagFlag + "\u2764\uFE0F\u200D\U0001F525" + TagFlag, TagFlag + "\u2764\uFE0F\u200D\U0001F525" + TagFlag),
        ];

        foreach (var (sent, kept) in cases)
        {
            var read = Read(record, $$"""{"{{key}}": {{JsonSerializer.Serialize(sent)}}}""");
            Assert.Equal(kept, record.GetProperty(key)!.GetValue(read));
        }
    }

    /// <summary>
    /// Uses Json.Parse and records nested in lists, to show that the limits hold there as they do
    /// for a single record.
    /// </summary>
    [Fact]
    public void A_catalogue_from_the_server_holds_its_titles_cut()
    {
        var huge = new string('t', 1_000_000);
        var songs = Json.Parse<SongInfos>($$"""{"songInfos": [{"id": "a", "name": "{{huge}}", "artist": "{{huge}}"}]}""")!;
        var playlists = Json.Parse<RootSongCategories>(
            $$$"""{"rootCategories": {"data": [{"id": "p", "name": "{{{huge}}}", "description": "{{{huge}}}"}]}}""")!;

        Assert.Equal(
            (ServerText.NameLength, ServerText.NameLength, ServerText.NameLength, ServerText.DescriptionLength),
            (songs.songInfos[0].name.Length, songs.songInfos[0].artist.Length, playlists.rootCategories.data[0].name.Length,
                playlists.rootCategories.data[0].description.Length));
    }

    private static string Repeated(string text, int times) => string.Concat(Enumerable.Repeat(text, times));

    /// <summary>
    /// The record type is known only at run time, so the generic Read is closed over it by
    /// reflection. The parameter check picks the overload that takes a string, and Single fails
    /// loudly if there is not exactly one.
    /// </summary>
    private static object Read(Type record, string json) =>
        typeof(Json).GetMethods().Single(method => method.Name == nameof(Json.Read) && method.GetParameters()[0].ParameterType == typeof(string))
            .MakeGenericMethod(record).Invoke(null, [json])!;
}
