namespace Pexmoor;

/// <summary>The pieces that the playlists screen and the packs screen share.</summary>
internal static class BrowseKit
{
    /// <summary>A title between the header's buttons, over a list that runs on behind the footer's round corners.</summary>
    public static Node ListScreen(int titleId, VirtualGrid list, ListStatus status) => Kit.Column(
        Kit.Header(null, Kit.Title(titleId)),
        Kit.Stack(list, status).Growing())
        .Gapped(0).Padded(new Insets(Bottom: Theme.FooterHeight - Theme.CardRadius));

    /// <summary>A list as wide as the screen.</summary>
    public static VirtualGrid List(float sidePadding, float gap) => new()
    {
        Gap = gap,
        ShowsThumb = true,
        Padding = new Insets(sidePadding, 0, sidePadding, Theme.CardRadius + Theme.Gap),
    };

    /// <summary>Darkens the left of a banner, where its title stands.</summary>
    public static Node TitleShade() =>
        new Node().Filled(Fill.Right(Theme.Ink.Faded(0.32f), Theme.Ink.Faded(0)), Theme.CardRadius).At(new Anchor(0, 0, 0.6f, 1));

    public static LocalizedText BannerTitle() => Kit.Text(Theme.Display with { Size = 80 }).Fitting(2);

    /// <summary>Places a column of words in the half of a banner that its art leaves free.</summary>
    public static Node OnBanner(this Node words) =>
        words.Gapped(Theme.SmallGap).At(new Anchor(0, 1, 0.5f, 1), new Insets(Left: Theme.Gutter, Bottom: Theme.Gutter));
}
