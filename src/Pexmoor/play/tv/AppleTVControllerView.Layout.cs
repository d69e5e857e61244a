/*
 * Builds the TV controller's screen and switches it between its waiting and dancing looks.
 * BuildLayout fills the node fields, so it must run before _ShowLook or any code that attaches
 * clicks to the buttons. The back button's Active flag doubles as the record of whether a song is
 * running: PaintShow picks its picture by it and OnFrame decides by it whether Escape may ask to
 * leave. Change the look through _ShowLook, which keeps flag, buttons, texts and picture in step.
 */
using Pexmoor.Art;

namespace Pexmoor;

public sealed partial class AppleTVControllerView
{
    private const float DimmedOpacity = 0.5f;
    private const int CrewSize = 3;

    private Button _backButton = null!;
    private Button _disconnectButton = null!;
    private LocalizedText _deviceNameText = null!;
    private Node _deviceChip = null!;
    private Node _television = null!;
    private LocalizedText _headline = null!;
    private LocalizedText _hint = null!;

    /// <summary>
    /// The disconnect button's own DisabledOpacity is 1 because _ShowLook does the dimming, through
    /// Opacity.
    /// </summary>
    protected override Node BuildLayout() => Kit.Screen(
        Kit.Header(_backButton = Kit.IconButton(Icons.Back).Named("TvBack"), Kit.Title(TextId.TvControllerTitle)),
        Kit.Spacer(),
        Television(),
        _deviceChip = Kit.Row(Kit.Icon(Icons.Tv, Theme.Teal), _deviceNameText = Kit.Strong().Colored(Theme.Teal).Fitting())
            .Gapped(24).Padded(Insets.Of(Theme.Gutter, 24)).Filled(Theme.Teal.WithAlpha(40), Round).Aligned(Align.Center)
            .Spaced(Insets.Of(0, Theme.Gutter)),
        _headline = Kit.Display().Centered().Fitting(2),
        _hint = Kit.Message().Spaced(Insets.Of(Theme.Gutter, 0)),
        Kit.Spacer(1.2f),
        PlayerCard(),
        _disconnectButton = Kit.SecondaryButton(TextId.TvDisconnect, icon: Icons.Leave)
            .With(static button => button.DisabledOpacity = 1));

    private static Node PlayerCard() => Kit.Card(Kit.Row(
        Kit.Avatar(144).With(new GetAvatarSongOrPlayer()),
        Kit.Lines(Kit.Title().Fitting().With(new PlayerName()), Kit.Caption().Fitting().With(new PlayerAlias())).Growing(),
        Kit.Icon(Icons.Phone, Theme.Muted)));

    /// <summary>
    /// The frame's corner radius exceeds the picture radius by the same 20 as its padding; change
    /// the two together.
    /// </summary>
    private Node Television() => Kit.Column(
        Kit.Stack(_television = Kit.Art(PaintShow, 16 / 9f)).Padded(20).Filled(Theme.Track, Theme.PictureRadius + 20),
        new Node().Sized(72, 44).Filled(Theme.Raised).Aligned(Align.Center),
        new Node().Sized(360, 24).Filled(Theme.Track, Round).Aligned(Align.Center)).Gapped(0);

    private void PaintShow(SKCanvas canvas, SKRect area)
    {
        var (backdrop, seed) = _backButton.Active
            ? (new Backdrop(Palette.Sunset, Pattern.Rays), 5)
            : (new Backdrop(Palette.Lagoon, Pattern.Rings), 2);
        backdrop.Draw(canvas, area);
        // Negative amounts shrink the rectangle on both sides: an area of 1600 by 900 loses 160
        // left and right and 108 above and below, which leaves the crew 1280 by 684.
        Dancer.DrawCrew(canvas, SKRect.Inflate(area, -area.Width * 0.1f, -area.Height * 0.12f), CrewSize, seed, Palette.Ink);
    }

    private void _ShowLook(bool songRunning)
    {
        _backButton.Active = songRunning;
        (_disconnectButton.Interactable, _disconnectButton.Opacity) = songRunning ? (false, DimmedOpacity) : (true, 1);
        _headline.SetLocId(songRunning ? TextId.TvDancingTitle : TextId.TvWaitingTitle);
        _hint.SetLocId(songRunning ? TextId.TvDancingHint : TextId.TvWaitingHint);
        // The picture depends on the back button's flag, so it is repainted once that has changed.
        _television.Invalidate();
    }
}
