using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Pexmoor;

/// <summary>Reads the two kinds of language file into a table of texts by id.</summary>
internal static partial class TextTable
{
    private static readonly string[] s_entryMarks = ["<l", "id", "text", "orderIndex"];

    /// <summary>Reads a language's XML. A bad or repeated id is logged and stops the reading; what came before stays.</summary>
    public static bool TryReadXml(string xml, Dictionary<int, string> table)
    {
        table.Clear();
        try
        {
            foreach (var entry in XElement.Parse(xml).Elements().Elements())
                table.Add(ParseId((string?)entry.Attribute("id")), (string?)entry.Attribute("text") ?? "");
            return true;
        }
        catch (Exception exception) when (exception is XmlException or FormatException or OverflowException or ArgumentException)
        {
            Log.Exception(exception);
            return false;
        }
    }

    /// <summary>Reads the translators' export line by line, its texts as they stand. The first entry of an id wins.</summary>
    public static void ReadExport(string export, Dictionary<int, string> table)
    {
        table.Clear();
        var (id, text) = (0, "");
        foreach (var line in export.Split('\n').Where(line => s_entryMarks.All(line.Contains)))
        {
            foreach (Match attribute in IdOrText().Matches(line))
            {
                if (attribute.Groups["id"].Success)
                    id = ParseId(attribute.Groups["id"].Value);
                else
                    text = attribute.Groups["text"].Value;
            }

            table.TryAdd(id, text);
        }
    }

    private static int ParseId(string? id) => int.Parse(id ?? "", CultureInfo.InvariantCulture);

    [GeneratedRegex("id=\"(?<id>[^\"]*)\"|text=\"(?<text>[^\"]*)\"")]
    private static partial Regex IdOrText();
}
