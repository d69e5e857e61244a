/*
 * Opens a sheet with a few fixed answers and the fields that would go with a ticket, and records
 * each opening in Visits. Install has to come before either Show method, or the call is only
 * logged. ShowFAQs and ShowSingleFAQ share one path, where a null id stands for the whole list.
 */
namespace Pexmoor.Device;

/// <summary>One opening of the support screens; without an id, of the whole list of questions.</summary>
public sealed record SupportVisit(
    string Language, string PlatformId, string Domain, string? FaqId, IReadOnlyDictionary<string, IssueField> Fields);

/// <summary>Stands in for the support service with a sheet: a few answers, and what a ticket would carry.</summary>
public sealed class SupportStandIn : ISupportService
{
    /// <summary>It holds the player's private id, which is never shown.</summary>
    private const string SecretField = "ingameid";

    private static readonly (string Id, string Question, string Answer)[] s_faqs =
    [
        ("101", "My moves don't count", "Hold the phone in your right hand and follow the coach like a mirror."),
        ("102", "I can't join a room", "Check that the number matches the one on the big screen."),
        ("797", "What happens to my data?", "You choose under Settings, and can delete it from your dancer card."),
    ];

    /// <summary>
    /// Recorded with the visit and named on the sheet; the questions and answers stay the same in
    /// every language.
    /// </summary>
    private string _language = "en";
    private (string PlatformId, string Domain)? _installed;

    public List<SupportVisit> Visits { get; } = [];

    public void SetLanguage(string language) => _language = language;

    public void Install(string platformId, string domain) => _installed = (platformId, domain);

    public void ShowFAQs(IReadOnlyDictionary<string, object> config) => Show(null, config);

    public void ShowSingleFAQ(string faqId, IReadOnlyDictionary<string, object> config) => Show(faqId, config);

    private static Label Words(string text, TextStyle style) => new() { Text = text, Style = style };

    /// <summary>
    /// Hides only the value on the sheet; the field's name is shown, and the visit keeps the real
    /// value.
    /// </summary>
    private static Node FieldRow(KeyValuePair<string, IssueField> field) => Kit.Row(
        Words(field.Key, Theme.Caption).Wide(250),
        Words(field.Key == SecretField ? "(hidden)" : field.Value.value, Theme.Caption).Colored(Theme.Text).Lines(1).Growing());

    private void Show(string? faqId, IReadOnlyDictionary<string, object> config)
    {
        // The pattern fails only while Install has not been called; otherwise it unpacks both
        // values.
        if (_installed is not var (platformId, domain))
        {
            Log.Error("SupportStandIn: the SDK was not installed");
            return;
        }

        // A missing entry, or one of another type, counts as no fields, so the sheet opens all the
        // same.
        var fields = config.GetValueOrDefault(ISupportService.IssueFieldsKey) as IReadOnlyDictionary<string, IssueField>
            ?? new Dictionary<string, IssueField>();
        // Takes the fields as given, with the empty ones that the sheet leaves out.
        Visits.Add(new SupportVisit(_language, platformId, domain, faqId, fields));

        // A null id lets all three questions through and "102" just one. An unknown id matches
        // none, and the sheet opens without answers.
        var answers = s_faqs.Where(faq => faqId is null || faq.Id == faqId)
            .Select(faq => Kit.Lines(Words(faq.Question, Theme.Strong), Words(faq.Answer, Theme.Caption)));
        var ticket = fields.Where(field => field.Value.value != "").Select(FieldRow);
        new SystemSheet(Icons.Help, "Support", $"Language: {_language}")
            .Showing(Kit.Card([.. answers]), Kit.Card([Words("Sent with a request", Theme.Strong), .. ticket]).Gapped(8))
            .Choice("Close")
            .Show();
    }
}
