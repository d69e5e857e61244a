namespace Pexmoor;

// Without a text id a label shows whatever raw text it is given.
public static partial class Kit
{
    public static LocalizedText Text(TextStyle style, int textId = LocalizedText.NoId) => new(textId) { Style = style };

    public static LocalizedText Score() => Text(Theme.Score).Centered().Fitting();

    public static LocalizedText Display(int textId = LocalizedText.NoId) => Text(Theme.Display, textId);

    public static LocalizedText Title(int textId = LocalizedText.NoId) => Text(Theme.Title, textId);

    public static LocalizedText Strong(int textId = LocalizedText.NoId) => Text(Theme.Strong, textId);

    public static LocalizedText Body(int textId = LocalizedText.NoId) => Text(Theme.Body, textId);

    /// <summary>The quiet, centred sentences under a title.</summary>
    public static LocalizedText Message(int textId = LocalizedText.NoId) => Body(textId).Colored(Theme.Muted).Centered();

    public static LocalizedText Caption(int textId = LocalizedText.NoId) => Text(Theme.Caption, textId);

    /// <summary>A word in capitals on a small pill; in the accent colour unless others are given.</summary>
    public static LocalizedText Tag(int textId = LocalizedText.NoId, SKColor? fill = null, SKColor? ink = null) => new(textId)
    {
        Style = Theme.Tag with { Color = ink ?? Theme.Ink },
        UpperCase = true,
        MaxLines = 1,
        TextAlign = Align.Center,
        Padding = Insets.Of(28, 10),
        Background = fill ?? Theme.Accent,
        Radius = Node.Round,
    };

    /// <summary>A count on a coral dot, pinned to its parent's top right corner.</summary>
    public static LocalizedText Badge() => Tag(fill: Theme.Coral)
        .Padded(Insets.Of(14, 0)).Tall(52).At(Anchor.TopRight, -6).With(static badge => badge.MinWidth = 52);

    /// <summary>A card with a large figure over its caption.</summary>
    public static Node Stat(out LocalizedText figure, int captionId) =>
        Card(figure = Text(Theme.Figure).Fitting(), Caption(captionId).Fitting()).Gapped(0).Padded(Insets.Of(Theme.Gutter, Theme.Gap));
}
