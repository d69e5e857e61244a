namespace Pexmoor;

/// <summary>The pieces that the dancer card, its editor and the side menu have in common.</summary>
internal static class CardKit
{
    private const float RingWidth = 8;

    /// <summary>The player's background, shaded towards the bottom so that white words stay readable on it.</summary>
    public static Node Backdrop(float radius) => Kit.Stack(
        new Picture { Radius = radius, Placeholder = Theme.Brand }.With(new PlayerCustomBG()),
        new Node().Filled(Fill.Down(Theme.Ink.Faded(0), Theme.Ink.Faded(0.18f)), radius)).At(Anchor.Fill);

    public static Picture Ringed(Picture avatar) => avatar.Outlined(Theme.Text, RingWidth);

    public static Picture PlayerAvatar(float size) => Ringed(Kit.Avatar(size)).With(new GetAvatarSongOrPlayer());

    public static Node Level(Label number) => Kit.Row(Kit.Strong(TextId.CardLevel).Lines(1), number).Gapped(Theme.SmallGap);

    public static Node FlagAndLevel() =>
        Kit.Row(FlagWidget.Frame(44).With(new PlayerFlag()), Level(Kit.Strong().With(new PlayerLevel()))).Gapped(20);

    public static Label Alias() => Kit.Strong().Fitting().With(new PlayerAlias());

    /// <summary>A figure over its caption, with an icon in the corner.</summary>
    public static Node Stat(out LocalizedText figure, int captionId, IconShape icon, SKColor color) =>
        Kit.Stat(out figure, captionId).Holding(Kit.Icon(icon, color, 56).At(Anchor.TopRight, Theme.Gutter));

    /// <summary>A row's line at the bottom, in a list without gaps.</summary>
    public static Node Underline() => Kit.Divider().At(Anchor.BottomEdge);
}
