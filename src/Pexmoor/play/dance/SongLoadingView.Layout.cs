/*
 * Lays out the waiting screen from top to bottom: cover, song title and artist, spinner, and a
 * card on how to hold the phone. The layout is handed no song; the components attached to the
 * picture and the two labels supply the cover and the words.
 */
namespace Pexmoor;

public sealed partial class SongLoadingView
{
    private const float CoverSize = 680;

    protected override ViewTransition Transition => ViewTransition.Fade;

    /// <summary>
    /// The glow spans -0.3 to 1.3 across, so it overhangs both sides.
    /// </summary>
    protected override Node BuildLayout() => Kit.Screen(
        new Node().Filled(Fill.Glow(Theme.Violet.Faded(0.55f))).At(new Anchor(-0.3f, 0.02f, 1.3f, 0.72f)),
        Kit.Spacer(),
        Kit.Tag(TextId.GetReady).Aligned(Align.Center),
        Kit.Picture().With(new SongTexture()).Sized(CoverSize).Aligned(Align.Center).Spaced(Insets.Of(0, Theme.Gap)),
        Kit.Lines(
            Kit.Display().Centered().Fitting(2).With(new SongTitleOrArtist(songTitle: true)),
            Kit.Message().Fitting().With(new SongTitleOrArtist(songTitle: false))),
        Kit.Spacer(),
        Kit.Row(Kit.Spinner(72), Kit.Strong(TextId.LoadingSong).Fitting()).Justifying(Justify.Center),
        Kit.Spacer(0.6f),
        Kit.Card(Kit.Row(
            Kit.Emblem(Icons.Phone, Theme.Teal, 144),
            Kit.Lines(Kit.Strong(TextId.HoldPhoneTight).Fitting(), Kit.Caption(TextId.MirrorTheCoach).Fitting(2)).Growing())));
}
