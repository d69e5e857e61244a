/*
 * Builds the side index from the section titles of the current sort order and turns taps into
 * events. Rebuild replaces the entries, lighting the one whose title equals the given one. A
 * tapped entry sends its full title twice: once as SortingText, once as SortingTextHighlighted.
 * Entries listen for the second signal and compare the title with their own, so one lights up as
 * the others dim without the container taking part.
 */
namespace Pexmoor;

/// <summary>The side index: one entry for each section that the sort order can have.</summary>
public sealed class SortingTextContainer : Node
{
    public SortingTextContainer() => (Flow, Justify) = (Flow.Column, Justify.Center);

    public static SKColor getAlphabetHighlightColor() => Theme.Accent;

    public static SKColor getAlphabetNormalColor() => Theme.Muted;

    public void Rebuild(SortingOptions sort, string highlighted)
    {
        DestroyChildren();
        Gap = sort switch { SortingOptions.Alphabetical => 0, SortingOptions.VZVersion => 25, _ => 55 };
        Add([.. SearchSections.TitlesOf(sort).Select(title => new SortingTextClick(title, SearchSections.ShortTitle(sort, title), title == highlighted))]);
    }
}

/// <summary>An entry of the side index. It lights up while its section is at the top, and a tap jumps there.</summary>
public sealed class SortingTextClick : Button
{
    private const float NormalSize = 41;
    private const float HighlightedSize = 42;

    private readonly string _searchOptionText;
    private readonly Label sortText = Kit.Strong().Centered().Fitting();

    public SortingTextClick(string option, string shortText, bool highlighted)
    {
        (_searchOptionText, sortText.Text, Name) = (option, shortText, $"Index {option}");
        (Grow, MaxHeight, Radius, PressShrink) = (1, Theme.TapSize, Round, -0.3f);
        Add(sortText);
        _Highlight(highlighted);
        Clicked += () =>
        {
            EventManager.Instance.SendEvent(EventSignal.SortingText, _searchOptionText);
            EventManager.Instance.SendEvent(EventSignal.SortingTextHighlighted, _searchOptionText);
        };
    }

    /// <summary>
    /// Read back from the font size, so the two size constants must stay different. The exact float
    /// comparison holds because _Highlight assigns this same constant.
    /// </summary>
    public bool IsHighlighted => sortText.FontSize == HighlightedSize;

    protected override void OnCreate() =>
        EventManager.Instance.RegisterEvent(this, EventSignal.SortingTextHighlighted, title => _Highlight(_searchOptionText.Equals(title)));

    /// <summary>
    /// Find with a null check lets an entry be destroyed when no manager is found.
    /// </summary>
    protected override void OnDestroy() => Instances.Find<EventManager>()?.UnregisterEvent(this);

    private void _Highlight(bool on) => (sortText.FontSize, sortText.Color) = on
        ? (HighlightedSize, SortingTextContainer.getAlphabetHighlightColor())
        : (NormalSize, SortingTextContainer.getAlphabetNormalColor());
}
