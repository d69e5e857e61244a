/*
 * Lays out the waiting screen: a drawn poster of dancers, a message, and a card about the room's
 * leader. The card's avatar, name, flag and level come from components attached to the nodes, so
 * this class keeps no fields for them and has nothing to refresh when the leader changes.
 */
using Pexmoor.Art;

namespace Pexmoor;

public sealed partial class SlaveView
{
    /// <summary>
    /// A constant, so that every drawing of the poster passes the same seed to Dancer.DrawCrew.
    /// </summary>
    private const int PosterSeed = 11;

    protected override Node BuildLayout() => Kit.TabScreen(
        Kit.Art(DrawCrew).Growing().Spaced(new Insets(Top: Theme.SmallGap)).With(static art => art.Radius = Theme.CardRadius),
        Kit.Column(
                Kit.Display(TextId.WaitingTitle).Centered().Fitting(),
                Kit.Message(TextId.WaitingHint).Fitting(3))
            .Gapped(Theme.SmallGap).Padded(Theme.Gutter),
        Kit.Row(
                Kit.Stack(
                    Kit.Avatar(160).With(new MasterAvatar()),
                    Kit.Stack(Kit.Icon(Icons.Crown, Theme.Ink, 40)).Sized(64).Aligning(Align.Center)
                        .Filled(Theme.Gold, Round).At(Anchor.TopRight, -8)),
                Kit.Lines(
                    Kit.Row(Kit.Title().Fitting().With(new MasterName()), FlagWidget.Frame(44).With(new MasterFlag())).Gapped(20),
                    Kit.Caption(TextId.WaitingLeaderRole).Fitting()).Growing(),
                Kit.Lines(
                    Kit.Text(Theme.Figure).Centered().With(new MasterLevel()),
                    Kit.Caption(TextId.WaitingLeaderLevel).Centered()).Gapped(0))
            .Padded(Theme.Gutter).Filled(Theme.Surface, Theme.CardRadius));

    private static void DrawCrew(SKCanvas canvas, SKRect area)
    {
        new Backdrop(Palette.Lagoon, Pattern.Rays).Draw(canvas, area);
        // Drawn after the backdrop so that the dancers lie on top. Negative amounts shrink the
        // area on both sides: 1000 by 500 loses 50 left and right and 100 above and below, leaving
        // 900 by 300.
        Dancer.DrawCrew(canvas, SKRect.Inflate(area, -area.Width * 0.05f, -area.Height * 0.2f), 3, PosterSeed, Theme.Ink);
    }
}
