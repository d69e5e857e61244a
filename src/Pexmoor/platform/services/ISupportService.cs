namespace Pexmoor;

/// <summary>One fact that goes with a support ticket.</summary>
/// <param name="type">How the service shows it: "singleline", "multiline" or "dropdown".</param>
/// <param name="value">The fact itself.</param>
public sealed record IssueField(string type, string value);

/// <summary>The customer-support service's SDK, which shows screens of its own.</summary>
public interface ISupportService
{
    /// <summary>The key of a configuration under which its issue fields stand, by name and in order.</summary>
    const string IssueFieldsKey = "customIssueFields";

    void SetLanguage(string language);

    void Install(string platformId, string domain);

    void ShowFAQs(IReadOnlyDictionary<string, object> config);

    void ShowSingleFAQ(string faqId, IReadOnlyDictionary<string, object> config);
}
