/*
 * Checks the shipped text tables for completeness, and the lookup, labels and number, link, time
 * and ellipsis formatting built around them. A test that needs the app starts a harness with a
 * device language, usually through Speaking, and may then call Reload to put its own tables in
 * place and have a fresh manager read them. Reload works on the current stage, so the harness must
 * exist first. The shipped tables are compared by id, with the English one as the model.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Pexmoor.Tests;

public sealed class LocalizationTests
{
    /// <summary>
    /// Looked up on each use, because Reload replaces the manager in the middle of a test and a
    /// stored reference would go on answering from the old one.
    /// </summary>
    private static LocalizationManager Texts => LocalizationManager.Instance;

    [Fact]
    public void Every_named_id_has_one_name_and_one_English_text()
    {
        using var app = Speaking("en");
        // Lookups, unlike dictionaries, accept repeated keys and give an empty group for a missing
        // one, so duplicates and gaps reach the asserts instead of throwing here.
        var named = typeof(TextId).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .ToLookup(field => (int)field.GetRawConstantValue()!, field => field.Name);
        var worded = XElement.Parse(Resources.Text("Localization/quorvel_english final")!).Elements().Elements()
            .ToLookup(entry => (int)entry.Attribute("id")!, entry => (string?)entry.Attribute("text"));

        Assert.Empty(named.Where(names => names.Count() > 1).Select(names => string.Join(" = ", names)));
        // The pattern wants exactly one entry with a text that isn't empty, so an id with no
        // entry, two entries or a blank text is reported by its name.
        Assert.Empty(named.Where(names => worded[names.Key].ToList() is not [{ Length: > 0 }]).Select(names => names.First()));
    }

    /// <summary>
    /// Name, code, culture and table can differ: pt_PT keeps its own culture but reads the
    /// Brazilian table, and Chinese keeps its name while code, culture and texts are English. The
    /// locale "C" counts as English.
    /// </summary>
    [Theory]
    [InlineData("pt_PT.UTF-8", "Portuguese", "br", "pt-PT", "Está bem")]
    [InlineData("nb", "Norwegian", "no", "nb-NO", "Greit")]
    [InlineData("zh-Hans-CN", "Chinese", "en", "en-GB", "OK")]
    [InlineData("C", "English", "en", "en-GB", "OK")]
    public void The_devices_language_picks_code_culture_and_table(
        string locale, string name, string code, string culture, string ok)
    {
        using var app = new AppHarness(SceneName.PC, it => it.DeviceSettings.Language = locale);

        Reload(("brazilian", Table("<l id='2657' text='Está bem'/>")), ("norwegian", Table("<l id='2657' text='Greit'/>")));

        Assert.Equal((name, code, culture), (Texts.CurrentLangage, Texts.ComputeLanguageCode(), Texts.GetCurrentCulture().Name));
        Assert.Equal(ok, Texts.GetLocalizedString(TextId.Ok));
    }

    [Fact]
    public void Every_language_has_a_table_with_the_English_ids_and_placeholders()
    {
        using var app = Speaking("en");
        var english = Entries("english final");
        var tables = Resources.List("Localization").Where(name => name != "quorvel_english final").ToList();

        // Table names come from the enum in lower case, so a new language there fails until its
        // table exists. English is left out because its table, "english final", doesn't follow
        // that pattern.
        var languages = Enum.GetNames<LocalizationManager.LocalLangage>().Except(["NONE", "English", "EnglishDebug"]);
        Assert.Equal(languages.Select(name => $"quorvel_{name.ToLowerInvariant()}").Order(), tables.Order());
        foreach (var table in tables)
        {
            var translated = Entries(table["quorvel_".Length..]);
            // Comes before the other checks, which look up each English id in the translation and
            // would throw on a missing one.
            Assert.Equal(english.Keys.Order(), translated.Keys.Order());
            Assert.Empty(english.Keys.Where(id => translated[id] is "").Select(id => $"{table} {id} is empty"));
            // Both sides are sorted, so a translation may reorder its placeholders but not drop,
            // add or alter one.
            Assert.Empty(english.Keys
                .Where(id => !Placeholders(english[id]).SequenceEqual(Placeholders(translated[id])))
                .Select(id => $"{table} {id}: {translated[id]}"));
        }
    }

    [Theory]
    [InlineData("de_DE.UTF-8", "German", "Einstellungen", "3 von 5")]
    [InlineData("ru", "Russian", "Настройки", "3 из 5")]
    [InlineData("ja-JP", "Japanese", "設定", "3/5")]
    public void The_app_speaks_the_devices_language_from_its_own_table(
        string locale, string name, string settings, string rank)
    {
        using var app = Speaking(locale);

        Assert.Equal((name, settings), (Texts.CurrentLangage, Texts.GetLocalizedString(TextId.Settings)));
        Assert.Equal(rank, Texts.GetLocalizedString(TextId.RankOfDancers, 3, 5));
    }

    [Fact]
    public void A_lookup_fills_placeholders_and_marks_what_is_missing()
    {
        using var app = Speaking("en");
        Reload(("english final", Table("<l id='1' text='{1} of {0}'/><l id='2' text=''/>")));

        Assert.Equal("1 of 3", Texts.GetLocalizedString(1, 3, 1));
        Assert.Equal("1 of 3", Texts.GetLocalizedString(1, new List<object> { 3, 1 }));
        // With one argument for two places the text comes back unfilled instead of throwing.
        Assert.Equal("{1} of {0}", Texts.GetLocalizedString(1, 3));
        Assert.Equal("<MISSING_PHONE:-5>", Texts.GetLocalizedString(-5));
        // Id 0 and an entry with an empty text both read as "", but the empty entry is also
        // logged.
        Assert.Equal("", Texts.GetLocalizedString(0) + Texts.GetLocalizedString(2));
        Assert.Contains("LocalizationManager : <NO LOC FOUND FOR : 2>", app.Logged);

        Texts.isDebugMode = true;
        Assert.Equal("[1] b of a", Texts.GetLocalizedString(1, "a", "b"));
    }

    [Fact]
    public void A_label_breaks_lines_at_one_kind_of_marker_also_in_capitals_and_follows_the_debug_mode()
    {
        using var app = Speaking("en");
        // The verbatim string holds a backslash and an n as two characters, and the XML turns
        // &lt;br&gt; into <br>. Once the first kind of marker is present only that one breaks
        // lines, so <br> stays and is capitalised with the rest.
        Reload(("english final", Table(@"<l id='1' text='one\ntwo&lt;br&gt;three'/>")));
        var label = app.Stage.Add(new LocalizedText(1) { UpperCase = true });
        app.Stage.Step();
        Assert.Equal("ONE\nTWO<BR>THREE", label.Text);

        // The label takes up the new mode in a stage step, so the step must come before the
        // assert.
        Texts.isDebugMode = true;
        app.Stage.Step();
        Assert.Equal("[1] ONE\nTWO<BR>THREE", label.Text);

        // Without an id the label shows the raw text it is given, with no "[1]" prefix even in
        // debug mode; here <br> is the only marker, so it does break the line.
        label.SetLocId(LocalizedText.NoId);
        label.SetText("raw<br>text");
        Assert.Equal("RAW\nTEXT", label.Text);
    }

    /// <summary>
    /// The first row repeats an id already read, the second is no number. Either one ends the
    /// loading there with a single exception: text 1 stays and text 3 is never reached.
    /// </summary>
    [Theory]
    [InlineData("1")]
    [InlineData("two")]
    public void A_bad_id_stops_the_loading_and_keeps_what_came_before(string id)
    {
        using var app = Speaking("en");

        Reload(("english final", Table($"<l id='1' text='one'/><l id='{id}' text='bad'/><l id='3' text='three'/>")));

        Assert.Equal(("one", "<MISSING_PHONE:3>"), (Texts.GetLocalizedString(1), Texts.GetLocalizedString(3)));
        Assert.Single(app.Stage.TakeExceptions());
    }

    [Fact]
    public void The_translators_export_is_read_as_it_stands_and_its_first_entry_wins()
    {
        var table = new Dictionary<int, string>();

        // The export has no root element and isn't decoded as XML, so "R&amp;B" keeps its entity.
        // A repeated id is passed over here, though it stops the loading of a normal table, and
        // the entry without orderIndex is skipped.
        TextTable.ReadExport(
            """
            <l id="1" text="R&amp;B" orderIndex="0"/>
            <l id="1" text="again" orderIndex="1"/>
            <l id="2" text="no order"/>
            """,
            table);

        Assert.Equal(new() { [1] = "R&amp;B" }, table);
    }

    /// <summary>
    /// Scores and calories take the culture of the app's language, while {0:N1} takes the device's.
    /// The last row shows both at once: no-break spaces group the score, but a dot groups the
    /// distance.
    /// </summary>
    [Theory]
    [InlineData("en", "1,234,567", "3.14", "1,234.5 km")]
    [InlineData("de", "1.234.567", "3,14", "1.234,5 km")]
    [InlineData("zh-CN", "1,234,567", "3.14", "1,234.5 km")]
    [InlineData("pt_BR.UTF-8", "1\u00A0234\u00A0567", "3,14", "1.234,5 km")]
    public void Numbers_follow_the_language_and_a_texts_arguments_the_device(
        string language, string score, string calories, string distance)
    {
        using var app = Speaking(language);
        // The same text goes into each table, so only the culture can change the result; Chinese
        // finds it in the English table.
        var distanceTable = Table("<l id='1' text='{0:N1} km'/>");
        Reload(("english final", distanceTable), ("german", distanceTable), ("brazilian", distanceTable));

        Assert.Equal((score, calories), (StringProcessor.FormatThousands("1234567"), StringProcessor.FormatCalories(3.14159)));
        Assert.Equal("12a", StringProcessor.FormatThousands("12a"));
        Assert.Equal(distance, Texts.GetLocalizedString(1, 1234.5));
    }

    /// <summary>
    /// The scheme decides, whatever its case. "/etc/passwd" has its own row because .NET on Unix
    /// parses a rooted path as an absolute file address.
    /// </summary>
    [Theory]
    [InlineData("PEXMOOR://PlaylistView", StringProcessor.URLType.Pexmoor)]
    [InlineData("external://example.org/page", StringProcessor.URLType.ClassicURL)]
    [InlineData("https://example.org", StringProcessor.URLType.WebViewURL)]
    [InlineData("file:///etc/passwd", StringProcessor.URLType.NotValid)]
    [InlineData("/etc/passwd", StringProcessor.URLType.NotValid)]
    [InlineData("javascript:alert(1)", StringProcessor.URLType.NotValid)]
    [InlineData("word", StringProcessor.URLType.NotValid)]
    public void Only_web_addresses_reach_the_web_view(string link, StringProcessor.URLType expected) =>
        Assert.Equal(expected, StringProcessor.URIType(link, out _));

    /// <summary>
    /// Zero gives an empty text, and 90000 s is 25 hours, which don't roll over into a day. 330 s
    /// is 00:05:30 and loses only the "00:" group, so 05 keeps its zero; 36030 s keeps the 00 in
    /// the middle.
    /// </summary>
    [Theory]
    [InlineData(0, false, "")]
    [InlineData(90000, false, "25:00:00")]
    [InlineData(330, true, "05:30")]
    [InlineData(7, true, "07")]
    [InlineData(36030, true, "10:00:30")]
    public void A_time_text_loses_only_its_leading_zeroes(float seconds, bool removeZeroes, string expected) =>
        Assert.Equal(
            expected, StringProcessor.FormattedTimerFromSeconds(seconds, StringProcessor.TimeSpanFormat.hhmmss, removeZeroes));

    [Fact]
    public void An_ellipsis_keeps_the_longest_beginning_that_fits()
    {
        var style = UI.cloneGUIStyleObject(new Label { Style = Theme.Body });

        // A text exactly as wide as the limit counts as fitting.
        Assert.Equal("Paper Comet", StringProcessor.ApplyEllipsis("Paper Comet", style, style.Measure("Paper Comet")));
        Assert.Equal("Pape...", StringProcessor.ApplyEllipsis("Paper Comet", style, style.Measure("Pape...") + 2));
        // The dots remain even when they are wider than the space.
        Assert.Equal("...", StringProcessor.ApplyEllipsis("Paper Comet", style, 1));
    }

    private static AppHarness Speaking(string language) => new(SceneName.PC, app => app.DeviceSettings.Language = language);

    /// <summary>
    /// ToDictionary throws on a repeated key, so a table that holds an id twice fails here.
    /// </summary>
    private static Dictionary<int, string> Entries(string language) =>
        XElement.Parse(Resources.Text($"Localization/quorvel_{language}")!).Elements().Elements()
            .ToDictionary(entry => (int)entry.Attribute("id")!, entry => (string)entry.Attribute("text")!);

    // Format places, tags and line markers must survive translation, or a text shows its raw code or loses a value.
    private static IEnumerable<string> Placeholders(string text) =>
        Regex.Matches(text, @"\{\d+[^}]*\}|<[^>]*>|\\[nN]").Select(match => match.Value).Order();

    /// <summary>
    /// Builds the two levels above the entries that the shipped tables have. The entries go in as
    /// they are, so callers must escape them for XML.
    /// </summary>
    private static string Table(string entries) => $"<texts><group>{entries}</group></texts>";

    private static void Reload(params (string Language, string Xml)[] files)
    {
        // The texts must be registered before the new manager is added, as that is when it reads
        // them; a name already in use now yields the test's table.
        foreach (var (language, xml) in files)
            Resources.AddText($"Localization/quorvel_{language}", xml);
        // The old manager has to be released first, so that Instance leads to the new one.
        Instances.Release(Texts);
        Stage.Current.Root.Add(Scene.NodeOf(new LocalizationManager()));
    }
}
