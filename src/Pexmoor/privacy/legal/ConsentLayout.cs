using Pexmoor.Art;

namespace Pexmoor;

/// <summary>The pieces that the consent popups share.</summary>
internal static class ConsentLayout
{
    public const float RowGap = 20;

    /// <summary>A full page: a picture, a title and its words, what scrolls, and the buttons.</summary>
    public static Node Page(HeroArt art, int bodyId, ScrollArea content, params ReadOnlySpan<Node> buttons) => Kit.Screen(
        art.Spaced(new Insets(Top: Theme.Gutter)),
        Kit.Display(TextId.LegalTitle).Centered().Fitting(),
        Kit.Message(bodyId).Fitting(4),
        content.With(static scroll => scroll.Content.Gap = RowGap),
        Kit.Column(buttons).Gapped(RowGap));

    /// <summary>A page of the settings, whose header holds the way out.</summary>
    public static Node SettingsPage(Node header, int bodyId, ScrollArea content, params ReadOnlySpan<Node> buttons) => Kit.Page(
        header,
        new HeroArt(Icons.Shield, Palette.Lagoon, Pattern.Rings, 460),
        Kit.Message(bodyId).Fitting(4).Padded(Theme.SmallGap),
        content.With(static scroll => scroll.Content.Gap = RowGap),
        Kit.Column(buttons).Gapped(RowGap));

    public static Node Analytics() => Purpose(Icons.Podium, Theme.Teal, TextId.AnalyticsConsent, TextId.AnalyticsSummary);

    public static Node Marketing() => Purpose(Icons.Gift, Theme.Pink, TextId.MarketingConsent, TextId.MarketingSummary);

    /// <summary>The data that the game cannot do without: shown, but no choice.</summary>
    public static Node Necessary() => Fact(
        Purpose(Icons.Lock, Theme.Gold, TextId.NecessaryData, TextId.NecessarySummary), Kit.Icon(Icons.Check, Theme.Accent));

    /// <summary>A row that only tells.</summary>
    public static Node Fact(Node purpose, params ReadOnlySpan<Node> state) => Kit.Row([purpose.Growing(), .. state])
        .Padded(Insets.Of(Theme.Gutter, Theme.Gap)).Filled(Theme.Surface, Theme.CardRadius);

    public static Node SwitchedOff(Node purpose) => Fact(purpose, Kit.Tag(TextId.SwitchedOff, Theme.Track, Theme.Muted));

    public static Button LegalPageButton() => Kit.MenuRow(Icons.Document, Kit.Strong(TextId.LegalInformation));

    /// <summary>The three documents that the player accepts, and further links below them.</summary>
    public static Node Documents(params ReadOnlySpan<Node> links)
    {
        Button eula = Link(TextId.LicenceAgreement), terms = Link(TextId.TermsOfUse), policy = Link(TextId.PrivacyPolicy);
        return Kit.Column(
            Kit.Caption(TextId.LegalAcceptance).Centered().Spaced(new Insets(Top: Theme.SmallGap)),
            Kit.Grid(2, [eula, terms, policy, .. links]).Gapped(RowGap))
            .Gapped(RowGap).With(new ClickingURLLegals(eula, terms, policy));
    }

    public static Button Link(int textId) => new Button(
        Kit.Icon(Icons.Document, Theme.Accent, 48), Kit.Caption(textId).Colored(Theme.Text).Fitting(2).Growing())
    { Flow = Flow.Row, Align = Align.Center, Gap = RowGap, Height = Theme.TapSize }
        .Padded(Insets.Of(Theme.Gap, 0)).Outlined(Theme.Track, 3).Filled(default, Theme.PictureRadius);

    private static Node Purpose(IconShape icon, SKColor color, int titleId, int summaryId) => Kit.Row(
        Kit.Emblem(icon, color, Theme.TapSize),
        Kit.Lines(Kit.Strong(titleId).Fitting(), Kit.Caption(summaryId).Fitting(2)).Growing());
}
