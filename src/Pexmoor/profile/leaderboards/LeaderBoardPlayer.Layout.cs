/*
 * Builds the two shapes of a leaderboard entry, a flat row and a podium step, from one shared set
 * of nodes: an avatar and four texts. Each factory runs the constructor first, so that the
 * own-player flag is set before Row or Step reads it for the colours. SetData later fills the same
 * nodes without knowing which shape holds them.
 */
namespace Pexmoor;

public sealed partial class LeaderBoardPlayer
{
    /// <summary>A row's width over its height.</summary>
    public const float RowAspect = 6.5f;
    /// <summary>
    /// The podium cells share this one height. Step packs its column towards the end, so the steps
    /// of 290, 230 and 190 stand on a common floor.
    /// </summary>
    public const float PodiumHeight = 760;

    /// <summary>
    /// The index is the place counted from 0, so Step accepts only 0 to 2.
    /// </summary>
    private static readonly (SKColor Metal, float AvatarSize, float StepHeight)[] s_steps =
    [
        (Theme.Gold, 236, 290),
        (Theme.Silver, 192, 230),
        (Theme.Bronze, 192, 190),
    ];

    private readonly Picture _avatar = Kit.Avatar(108);
    private readonly LocalizedText _rank = Kit.Strong().Centered().Fitting();
    private readonly LocalizedText _name = Kit.Strong().Fitting();
    private readonly LocalizedText _alias = Kit.Caption().Fitting();
    private readonly LocalizedText _starCount = Kit.Strong();

    public static LeaderBoardPlayer AsRow(bool isOwn) =>
        new LeaderBoardPlayer(isOwn) { Aspect = RowAspect }.With(static player => player.Add(player.Row()));

    /// <param name="place">Counted from 0.</param>
    /// <param name="isOwn">Whether this is the phone's own player.</param>
    public static LeaderBoardPlayer OnPodium(int place, bool isOwn) =>
        new LeaderBoardPlayer(isOwn).With(player => player.Add(player.Step(place)));

    private Node Stars() => Kit.Row(_starCount, new StarMark(Theme.Star.Medium) { Color = Theme.Gold }).Gapped(Theme.SmallGap);

    private Node Row()
    {
        var row = Kit.Row(_rank.Wide(84).Colored(Theme.Muted), _avatar, Kit.Lines(_name, _alias).Gapped(0).Growing(), Stars())
            .Gapped(24).Padded(new Insets(20, 0, Theme.Gap, 0)).Filled(Theme.Surface, Theme.PictureRadius);
        // The rank takes the colour of the border just set, so the number and the outline match.
        if (currentLeaderboardPlayer)
            _rank.Color = row.Filled(Theme.Raised).Outlined(Theme.Accent, 5).Border.Color;
        return row;
    }

    private Node Step(int place)
    {
        var (metal, avatarSize, stepHeight) = s_steps[place];
        _rank.Style = Theme.Display with { Color = metal };
        _name.Color = currentLeaderboardPlayer ? Theme.Accent : Theme.Text;
        // The picture gives up 28 for the padding of 14 on either side, so the ringed disc keeps
        // the size in the table: for gold, 236 - 28 = 208, and 208 + 28 = 236.
        return Kit.Column(
            Kit.Icon(Icons.Crown, metal, 84).Aligned(Align.Center).With(crown => (crown.IsFilled, crown.Active) = (true, place == 0)),
            Kit.Stack(new Node().Filled(Fill.Glow(metal.Faded(0.4f))).At(Anchor.Fill, -56), _avatar.Sized(avatarSize - 28))
                .Padded(14).Filled(default, Round).Outlined(metal, 7).Aligned(Align.Center),
            Kit.Lines(_name.Centered(), _alias.Centered()).Gapped(0),
            Kit.Column(_rank, Stars().Justifying(Justify.Center))
                .Gapped(0).Tall(stepHeight).Justifying(Justify.Center).Spaced(new Insets(Top: 8, Bottom: Theme.SmallGap))
                .Filled(Fill.Down(Theme.Surface.Towards(metal, 0.36f), Theme.Surface), Theme.PictureRadius))
            .Gapped(8).Justifying(Justify.End);
    }
}
