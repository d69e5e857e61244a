/*
 * Declares the nodes of a song cell and arranges them: a cover with its marks stacked over it, and
 * a caption of fixed height below. The whole cell sits inside one button, so a tap anywhere on it
 * counts as a tap on the song. Field initialisers create the nodes before the constructor calls
 * BuildLayout, and the rest of the class then only switches them on or off and fills them.
 */
namespace Pexmoor;

public abstract partial class SongCell
{
    /// <summary>The room under the cover, which takes the rest of the cell.</summary>
    public const float CaptionHeight = 116;

    private const float MarkInset = 18;

    /// <summary>Inactive unless the cell is wide enough to show it beside the stars.</summary>
    protected readonly Label _artistName = Kit.Caption().Lines(1).Growing().Inactive();
    protected readonly LocalizedText _songName = Kit.Strong().Lines(1).With(static name => name.FontSize = 40);

    private readonly Button _button = new() { Flow = Flow.Column };
    private readonly Picture _thumbImg = Kit.Picture(aspect: null);
    private readonly Picture _bestStars = StarPictures.Frame(40);
    private readonly SongHighlighter _songHighlighter = new();
    private readonly DifficultyMark _difficulty = new();
    private readonly Node _favoriteIcon =
        Mark(Kit.Icon(Icons.Heart, Theme.Coral, 40).With(static it => it.IsFilled = true), Theme.Text);
    private readonly Node _tickContainer = Mark(Kit.Icon(Icons.Check, Theme.Ink, 40), Theme.Accent);
    private readonly Node _notDownloaded = Kit.Tag(TextId.SongDownloadFailed, fill: Theme.Coral, ink: Theme.Text)
        .With(static tag => (tag.MaxLines, tag.Padding) = (2, Insets.Of(12, 8))).Inactive();

    /// <summary>
    /// Static because field initialisers call it, and those cannot use instance methods. A 40 wide
    /// icon centred in the 68 wide disc leaves 14 on either side.
    /// </summary>
    private static Node Mark(Icon icon, SKColor fill) => Kit.Stack(icon).Sized(68).Aligning(Align.Center).Filled(fill, Round);

    private Button BuildLayout() => _button.With(button => button.HoverTarget = _thumbImg).Holding(
        Kit.Stack(
            _thumbImg,
            _difficulty.At(Anchor.BottomLeft, MarkInset),
            _tickContainer.At(Anchor.TopLeft, MarkInset),
            _favoriteIcon.At(Anchor.TopRight, MarkInset),
            // Across the cover, so that the narrowest cells have room for it.
            _notDownloaded.At(new Anchor(0, 0.5f, 1, 0.5f), MarkInset),
            _songHighlighter).Growing(),
        Kit.Lines(_songName, Kit.Row(_artistName, _bestStars).Gapped(Theme.SmallGap).Tall(44))
            .Tall(CaptionHeight).Justifying(Justify.End));
}
