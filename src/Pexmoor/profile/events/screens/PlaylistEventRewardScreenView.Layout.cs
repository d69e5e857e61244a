/*
 * Builds a fixed list of five prizes, with no state to refill later: the first stands alone with a
 * wider picture, and the other four share a two-column grid. Prize makes each card from the rank,
 * which selects both the picture and the place tag.
 */
namespace Pexmoor;

public sealed partial class PlaylistEventRewardScreenView
{
    protected override Node BuildLayout() => Kit.TabScreen(
        Kit.Header(null, Kit.Title(TextId.EventRewards)).At(Anchor.TopEdge, Insets.Of(Theme.Gutter, 0)),
        Kit.Scroll(
                Kit.Message(TextId.EventRewardsAbout),
                Prize(1, TextId.FirstPrize, aspect: 2.1f),
                Kit.Grid(
                    2,
                    Prize(2, TextId.SecondPrize),
                    Prize(3, TextId.ThirdPrize),
                    Prize(4, TextId.FourthPrize),
                    Prize(5, TextId.FifthPrize)))
            .With(new ScrollEnoughtView()));

    private static Node Prize(int rank, int nameId, float aspect = 1.3f) => Kit.Card(
            new Drawing(RewardCard.PictureOf(rank)) { Aspect = aspect, Radius = Theme.PictureRadius }.Holding(
                Kit.Tag(RewardCard.PlaceText(rank), Theme.Ink, Theme.Text).At(Anchor.TopLeft, 16)),
            Kit.Strong(nameId).Centered().Fitting().Spaced(Insets.Of(Theme.SmallGap, Theme.SmallGap)))
        .Padded(16).Gapped(Theme.SmallGap);
}
